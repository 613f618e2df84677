/*
 * Plays a one-second tween timeline on the ghost sprite beside a particle burst, within the
 * lifetime that MonsterEffect counts down; Recycle there kills the timeline through mainTween.
 */
using System.Numerics;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Tweening;

/// <summary>The hero's ghost pops up where it died, drifts upwards shrinking, and fades; a burst of stars.</summary>
internal class HeroDieEffect : MonsterEffect
{
    public const float POP_SCALE = 0.6f;

    internal ParticleEmitter? particle;
    internal SpriteRenderer? dieSpriteRenderer;

    public override void Play()
    {
        base.Play();
        if (dieSpriteRenderer is not null)
        {
            var ghost = dieSpriteRenderer.Transform;
            // A replay finds the ghost raised, scaled and transparent from the last run, so all
            // three are reset before the tweens start.
            ghost.LocalPosition = Vector3.Zero;
            ghost.LocalScale = Vector3.Zero;
            dieSpriteRenderer.Color = dieSpriteRenderer.Color with { A = 1f };

            var sequence = Tween.Sequence();
            sequence.Insert(0f, ghost.DoScale(POP_SCALE, 0.25f).SetEase(Ease.OutBack));
            // After the pop ends at 0.25 s the ghost rests until 0.5 s; scale, rise and fade then
            // all finish at 1 s.
            sequence.Insert(0.5f, ghost.DoScale(0.8f, 0.5f));
            sequence.Insert(0.5f, ghost.DoLocalMoveY(3f, 0.5f));
            sequence.Insert(0.8f, dieSpriteRenderer.DoFade(0f, 0.2f));
            mainTween = sequence;
        }

        particle?.Play();
    }
}
