using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Tweening;

/// <summary>
/// The ring that bursts where a monster died: it grows and half fades, swaps to its second sprite, then
/// fades out while still growing. The arrows shoot outwards meanwhile.
/// </summary>
internal class DieArrowEffect : MonsterEffect
{
    public const float GROW_TIME = 0.2f;
    public const float ARROW_START = 0.3f;
    public const float FLASH_SCALE = 2.2f;
    public const float FLASH_TIME = 0.18f;
    public const float ARROW_TRAVEL = 1.4f;

    internal SpriteRenderer? ring;
    internal Sprite? ringSprite;
    internal List<SpriteRenderer> arrows = [];

    /// <summary>A white pop at the centre that sells the kill in the first frames.</summary>
    internal SpriteRenderer? flash;

    private Sprite? firstRingSprite;
    private Action? swapRing;
    private Action<float>? setArrows;
    private Sequence? burst;

    protected override void Awake() => firstRingSprite = ring?.Sprite;

    /// <summary>
    /// Arrows fly out along their own up axes, fast then slowing, and fade over the second half.
    /// </summary>
    private void SetArrows(float progress)
    {
        float eased = 1f - (1f - progress) * (1f - progress) * (1f - progress);
        float distance = ARROW_START + ARROW_TRAVEL * eased;
        float alpha = progress < 0.5f ? 1f : 2f * (1f - progress);
        for (int i = 0; i < arrows.Count; i++)
        {
            var arrow = arrows[i];
            float angle = arrow.Transform.LocalRotation * MathF.PI / 180f;
            arrow.Transform.LocalPosition = new Vector3(-MathF.Sin(angle) * distance, MathF.Cos(angle) * distance, 0f);
            arrow.Color = arrow.Color with { A = alpha };
        }
    }

    public override void Play()
    {
        base.Play();
        if (ring is null) return;
        // A reused ring starts from its first sprite again.
        ring.Sprite = firstRingSprite;
        ring.Color = ring.Color with { A = 1f };
        ring.Transform.LocalScale = Vector3.Zero;
        if (arrows.Count > 0) SetArrows(0f);
        if (flash is not null)
        {
            flash.Transform.LocalScale = new Vector3(FLASH_SCALE * 0.4f, FLASH_SCALE * 0.4f, 1f);
            flash.Color = flash.Color with { A = 1f };
        }
        // Every burst starts from the same values, so the sequence made for the first one is rewound
        // and played again: a death allocates no tweens.
        if (burst is { IsActive: true }) burst.Replay();
        else burst = MakeBurst(ring);
    }

    public override void Recycle()
    {
        burst?.Pause();
        base.Recycle();
    }

    // A kept sequence is never killed by its own end: it goes with the effect.
    protected override void OnDestroy() => burst?.Kill();

    private Sequence MakeBurst(SpriteRenderer ring)
    {
        swapRing ??= () => ring.Sprite = ringSprite;
        var sequence = Tween.Sequence().SetAutoKill(false);
        sequence.Append(ring.Transform.DoScale(1.8f, GROW_TIME).SetEase(Ease.OutQuad));
        sequence.Join(ring.DoFade(0.5f, GROW_TIME));
        sequence.AppendCallback(swapRing);
        sequence.Append(ring.DoFade(0f, GROW_TIME));
        sequence.Join(ring.Transform.DoScale(2f, GROW_TIME));
        if (arrows.Count > 0)
        {
            // One tween drives every arrow: one tweener for them all, not two per arrow.
            setArrows ??= SetArrows;
            sequence.Insert(0f, Tween.Float(0f, 1f, GROW_TIME * 2, setArrows).SetEase(Ease.Linear));
        }
        if (flash is not null)
        {
            sequence.Insert(0f, flash.Transform.DoScale(FLASH_SCALE, FLASH_TIME).SetEase(Ease.OutCubic));
            sequence.Insert(0f, flash.DoFade(0f, FLASH_TIME).SetEase(Ease.InQuad));
        }
        return sequence;
    }
}
