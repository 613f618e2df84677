using System.Numerics;
using Core;
using Whirlblade.Engine;

/// <summary>
/// The effects the hero, monsters and bosses show: each call takes an effect from the effect cache,
/// places it and returns it.
/// </summary>
internal class EffectPlayer : Singleton<EffectPlayer>
{
    /// <summary>Slash and ring turn by a whole number of degrees below this.</summary>
    public const int RANDOM_TURN_DEGREES = 180;

    private static EffectCacheAsset Cache => EffectCacheAsset.Instance;

    public BladeEffect ShowBladeEffect(Vector3 position)
    {
        BladeEffect effect = Cache.PopBladeEffect();
        Place(effect, position, GameRandom.Shared.Range(0, RANDOM_TURN_DEGREES));
        return effect;
    }

    /// <summary>Hit blood with the target's <paramref name="stage"/>, its up axis from the point to <paramref name="toward"/>.</summary>
    public BloodEffect ShowBloodEffect(Vector3 position, Vector3 toward, int stage) =>
        ShowBlood(Cache.PopBloodEffect(), position, toward, stage);

    public BloodEffect ShowDieBloodEffect(Vector3 position, Vector3 toward, int stage) =>
        ShowBlood(Cache.PopDieBloodEffect(), position, toward, stage);

    public DieArrowEffect ShowDieArrowEffect(Vector3 position)
    {
        DieArrowEffect effect = Cache.PopDieArrowEffect();
        Place(effect, position, GameRandom.Shared.Range(0, RANDOM_TURN_DEGREES));
        return effect;
    }

    public HeroDieEffect ShowHeroDieEffect(Vector3 position)
    {
        HeroDieEffect effect = Cache.PopHeroDieEffect();
        Place(effect, position, 0f);
        return effect;
    }

    public ReviveEffect ShowReviveEffect(Vector3 position)
    {
        ReviveEffect effect = Cache.PopReviveEffect();
        Place(effect, position, 0f);
        return effect;
    }

    /// <summary>A burn on the monster for the effect's lifetime.</summary>
    public FireDeBuff ShowFireEffect(MonsterBase monster, Action? onComplete)
    {
        FireDeBuff effect = Cache.PopFireEffect();
        effect.Setup(monster, onComplete);
        return effect;
    }

    /// <summary>A lightning glow on <paramref name="parent"/>; without auto-recycle it stays until its owner hides it.</summary>
    public LightningBuff ShowLightningEffect(Transform parent, Action? onComplete, bool isAutoRecycle)
    {
        LightningBuff effect = Cache.PopLightningEffect();
        effect.Setup(parent, onComplete, isAutoRecycle);
        return effect;
    }

    /// <summary>A knife hit on a monster or boss: a slash and blood toward the hero.</summary>
    public void ShowHitEffects(Vector3 position, Vector3 hero, int stage)
    {
        ShowBladeEffect(position);
        ShowBloodEffect(position, hero, stage);
    }

    /// <summary>A kill: a slash, the death ring and death blood toward the killing object.</summary>
    public void ShowDeathEffects(Vector3 position, Vector3 killer, int stage)
    {
        ShowBladeEffect(position);
        ShowDieArrowEffect(position);
        ShowDieBloodEffect(position, killer, stage);
    }

    /// <summary>Degrees about the view axis that turn the up axis onto <paramref name="direction"/>; 0 for no direction.</summary>
    public static float UpAngle(Vector2 direction) =>
        direction == Vector2.Zero ? 0f : MathF.Atan2(-direction.X, direction.Y) * 180f / MathF.PI;

    private static BloodEffect ShowBlood(BloodEffect effect, Vector3 position, Vector3 toward, int stage)
    {
        effect.Setup(stage);
        Place(effect, position, UpAngle(new Vector2(toward.X - position.X, toward.Y - position.Y)));
        effect.Play();
        return effect;
    }

    private static void Place(MonsterEffect effect, Vector3 position, float rotation)
    {
        Transform t = effect.Transform;
        t.Position = position;
        t.Rotation = rotation;
    }
}
