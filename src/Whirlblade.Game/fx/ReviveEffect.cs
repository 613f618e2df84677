/*
 * Runs a particle burst and a one-second ring tween inside the two-second lifetime kept by
 * MonsterEffect, whose Recycle kills the tween through mainTween.
 */
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Tweening;

/// <summary>The shock wave of a revive: a ring that sweeps outwards over a second and fades, with a burst.</summary>
internal class ReviveEffect : MonsterEffect
{
    internal Transform? shockWake;
    internal ParticleEmitter? particle;
    internal SpriteRenderer? shockWakeSpriteRenderer;

    private Action? hideWave;

    public ReviveEffect()
    {
        duration = 2f;
    }

    public override void Play()
    {
        base.Play();
        particle?.Play();
        // Without a ring only the burst plays; the lifetime started by the base call still ends in
        // Recycle.
        if (shockWake is null) return;
        shockWake.GameObject.SetActive(true);
        shockWake.LocalScale = System.Numerics.Vector3.Zero;
        if (shockWakeSpriteRenderer is not null) shockWakeSpriteRenderer.Color = shockWakeSpriteRenderer.Color with { A = 1f };
        // Built on the first play and kept, so replays reuse one delegate.
        hideWave ??= () => shockWake.GameObject.SetActive(false);

        var sequence = Tween.Sequence();
        sequence.Insert(0f, shockWake.DoScale(4f, 1f));
        // Starting at 0.5 s for 0.5 s, the fade ends together with the growth to scale 4, just
        // before hideWave deactivates the ring.
        if (shockWakeSpriteRenderer is not null) sequence.Insert(0.5f, shockWakeSpriteRenderer.DoFade(0f, 0.5f));
        sequence.OnComplete(hideWave);
        mainTween = sequence;
    }
}
