using Whirlblade.Engine.Tweening;

namespace Whirlblade.Engine.Tests.Tweening;

/// <summary>A plain tween target and helpers to drive the current runtime's tweens by exact deltas.</summary>
internal sealed class Box
{
    public float X;

    public Tweener<float> MakeX(float end, float duration, Ease ease = Ease.Linear) =>
        Tween.To(() => X, x => X = x, end, duration).SetEase(ease);
}

internal static class TweenTestSupport
{
    /// <summary>Updates the current runtime's tweens <paramref name="steps"/> times by <paramref name="delta"/> of scaled and unscaled time.</summary>
    public static void Run(int steps, float delta)
    {
        for (int i = 0; i < steps; i++) Tween.Manager.Update(delta, delta);
    }
}
