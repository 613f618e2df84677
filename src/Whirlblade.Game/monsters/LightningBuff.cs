using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;

/// <summary>
/// The lightning glow: on a struck monster a short flash that returns itself to the effect pool; on the
/// hero the charge of the lightning skill (no auto-recycle), which the hero shows and hides itself and
/// which crackles for as long as it is shown.
/// </summary>
internal class LightningBuff : MonsterEffect
{
    public const float CHARGE_GROW_TIME = 0.5f;

    internal Transform? parent;
    internal Action? onComplete;
    internal bool isAutoRecycle = true;
    internal int damage = 20;

    internal SpriteRenderer? glow;
    internal SpriteRenderer? core;
    internal float flashScale = 1.2f;
    internal float chargeScale = 2.4f;

    private float shownFor;
    private bool isOut;

    public void Setup(Transform parent, Action? onComplete, bool isAutoRecycle)
    {
        this.parent = parent;
        this.onComplete = onComplete;
        this.isAutoRecycle = isAutoRecycle;
        isOut = true;
        shownFor = 0f;
        AttachTo(Transform, parent);
        Animate();
    }

    /// <summary>An idle effect may still hang under the monster it last sat on: it starts from the root.</summary>
    public override void Play()
    {
        if (Transform.Parent is not null) Transform.SetParent(null);
        base.Play();
    }

    /// <summary>Parents an effect at the centre of <paramref name="parent"/>, turned back by the parent's world angle.</summary>
    public static void AttachTo(Transform effect, Transform parent)
    {
        effect.SetParent(parent, false);
        effect.LocalPosition = System.Numerics.Vector3.Zero;
        effect.Rotation = -parent.Rotation;
    }

    protected override void OnEnable() => shownFor = 0f;

    protected override void Update()
    {
        shownFor += Time.DeltaTime;
        Animate();
        base.Update();
    }

    // A flash pops and fades over the lifetime; the charge grows in, then flickers and breathes.
    private void Animate()
    {
        float scale, glowAlpha, coreAlpha;
        if (isAutoRecycle)
        {
            float t = duration > 0 ? Math.Clamp(shownFor / duration, 0f, 1f) : 1f;
            scale = flashScale * (0.6f + 0.6f * MathF.Sqrt(t));
            glowAlpha = 1f - t;
            coreAlpha = (1f - t) * (1f - t);
        }
        else
        {
            float grow = Math.Clamp(shownFor / CHARGE_GROW_TIME, 0f, 1f);
            // Two fast beats make a crackle without drawing from the game's random numbers.
            float flicker = 0.8f + 0.2f * MathF.Abs(MathF.Sin(shownFor * 53f) * MathF.Sin(shownFor * 31f));
            scale = chargeScale * (0.35f + 0.65f * grow) * (0.94f + 0.06f * MathF.Sin(shownFor * 18f));
            glowAlpha = (0.45f + 0.35f * grow) * flicker;
            coreAlpha = grow * flicker;
        }

        if (glow is not null)
        {
            glow.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
            glow.Color = new Color(0.55f, 0.85f, 1f, glowAlpha);
            glow.Transform.LocalRotation = shownFor * 90f;
        }

        if (core is not null)
        {
            float s = scale * 0.55f;
            core.Transform.LocalScale = new System.Numerics.Vector3(s, s, 1f);
            core.Color = new Color(1f, 1f, 1f, coreAlpha);
            core.Transform.LocalRotation = -shownFor * 140f;
        }
    }

    public override void Recycle()
    {
        if (!isAutoRecycle || !isOut) return;
        isOut = false;
        base.Recycle();
        onComplete?.Invoke();
    }

    // A flash whose monster went back to its pool goes back to the effect pool with it.
    protected override void OnDisable() => Recycle();
}
