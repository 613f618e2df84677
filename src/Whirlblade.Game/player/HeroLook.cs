/*
 * Swaps the hero's head and shadow sprites, fades the head, and passes death, revive and sound
 * requests on to the shared effect and audio players.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Tweening;

/// <summary>The hero's head and shadow sprites, their fades and the hero's effects and sounds.</summary>
internal class HeroLook : Behaviour
{
    internal SpriteRenderer? head;
    internal SpriteRenderer? shadow;
    internal float headAlpha = 1f;

    public void ShowHero(int heroId)
    {
        var catalogue = GameAssetManager.Instance;
        if (head is not null) head.Sprite = catalogue.GetHeroHeadSprite(heroId);
        if (shadow is not null) shadow.Sprite = catalogue.GetHeroHeadShadowSprite(heroId);
    }

    public void SetHeadAlpha(float alpha)
    {
        // Remembered even without a head sprite, because FadeHead takes its starting value from
        // here.
        headAlpha = alpha;
        // The colour is written as white plus alpha, so any tint set on the head is lost.
        if (head is not null) head.Color = new Color(1, 1, 1, alpha);
    }

    /// <summary>
    /// Starts from the last alpha given to SetHeadAlpha, for example 0.3 after UpgradeMargin, not
    /// from the renderer's colour.
    /// </summary>
    public Tween FadeHead(float alpha, float duration) => Tween.To(this, () => headAlpha, SetHeadAlpha, alpha, duration);

    public void ShowDeath(Vector3 at) => EffectPlayer.Instance.ShowHeroDieEffect(at);

    public void ShowRevive(Vector3 at) => EffectPlayer.Instance.ShowReviveEffect(at);

    public const float ACCELERATE_VOLUME = 0.55f;

    public void PlayFlyEnter() => AudioController.Instance?.PlaySound(SoundNames.FlyEnter, 1f);

    /// <summary>The prop's speed boost, on the source that can be cut short.</summary>
    public static void PlayAccelerate() => AudioController.Instance?.PlaySpecialSound(SoundNames.Accelerate, ACCELERATE_VOLUME);
}
