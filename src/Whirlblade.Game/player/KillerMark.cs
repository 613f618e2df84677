using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Tweening;

/// <summary>
/// A red pulsing ring around whatever killed the hero, so that the player sees what touched it. It
/// follows its target and pulses on real time, through the death's slow-down and the paused field.
/// </summary>
internal class KillerMark : Behaviour
{
    public const string SPRITE = "fx_death_ring";
    public const int SORTING_ORDER = 200;
    public static readonly Color COLOR = new(1f, 0.18f, 0.22f, 1f);
    /// <summary>Ring diameter over the target's body diameter.</summary>
    public const float RING_SHARE = 2.4f;
    public const float PULSE_SCALE = 1.25f;
    public const float PULSE_TIME = 0.25f;

    internal Transform? target;
    internal SpriteRenderer? ring;

    private Tween? pulse;

    /// <summary>Marks <paramref name="killer"/> (a monster, a boss or one of a boss's parts); null marks nothing.</summary>
    public static KillerMark? Show(GameObject? killer)
    {
        if (killer is null) return null;
        var o = new GameObject("KillerMark");
        var mark = o.AddComponent<KillerMark>();
        mark.target = killer.Transform;
        var r = PlayVisuals.AddRenderer(o, PlaySprites.Current.Find(SPRITE), SORTING_ORDER, PlayVisuals.EFFECT_LAYER);
        r.Color = COLOR;
        mark.ring = r;
        float size = RING_SHARE * BodyDiameter(killer) / MathF.Max(0.01f, r.Sprite?.Size.X ?? 2.56f);
        o.Transform.Position = killer.Transform.Position;
        o.Transform.LocalScale = new Vector3(size, size, 1);
        mark.pulse = o.Transform.DoScale(size * PULSE_SCALE, PULSE_TIME).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        return mark;
    }

    private static float BodyDiameter(GameObject o)
    {
        var c = o.GetComponent<Collider2D>();
        if (c is null) return 1f;
        var b = c.Bounds;
        return MathF.Max(b.Size.X, b.Size.Y);
    }

    protected override void LateUpdate()
    {
        if (target.IsAlive() && target!.GameObject.ActiveInHierarchy) Transform.Position = target.Position with { Z = 0 };
    }

    protected override void OnDestroy() => pulse?.Kill();
}
