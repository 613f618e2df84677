/*
 * Plays a fixed list of offsets around a start value that is read once, on the first update. The
 * constructor sums the segment durations into the tween's duration. Each Evaluate then finds its
 * segment from the time alone, so playing backwards or jumping needs no extra state.
 */
using System.Numerics;

namespace Whirlblade.Engine.Tweening;

/// <summary>
/// Moves a Vector3 through a chain of offsets from its start value, each segment with its own duration
/// and a fixed segment ease (shake and punch).
/// </summary>
internal sealed class SegmentTweener : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    /// <summary>
    /// Measured from the start value, not from the previous offset; segment i takes
    /// segmentDurations[i] to arrive at offsets[i].
    /// </summary>
    private readonly Vector3[] offsets;
    private readonly float[] segmentDurations;
    private readonly Ease segmentEase;
    private readonly bool snapping;
    private Vector3 start;

    public SegmentTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3[] offsets, float[] segmentDurations, Ease segmentEase, bool snapping)
        : base(Ease.OutQuad)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        this.getter = getter;
        this.setter = setter;
        this.offsets = offsets;
        this.segmentDurations = segmentDurations;
        this.segmentEase = segmentEase;
        this.snapping = snapping;
        for (int i = 0; i < segmentDurations.Length; i++) duration += segmentDurations[i];
    }

    internal ReadOnlySpan<Vector3> Offsets => offsets;

    internal ReadOnlySpan<float> SegmentDurations => segmentDurations;

    private protected override void Evaluate(int leg, float x, bool backward, TweenUpdateMode mode, bool firstUpdate)
    {
        if (firstUpdate) start = getter();
        // The tween's own ease is not applied; only segmentEase shapes the motion.
        float time = (backward ? 1f - x : x) * duration;
        int last = offsets.Length - 1;
        int index = 0;
        // With durations 0.2 and 0.3, time 0.3 leaves 0.1 in segment 1. Stopping at the last index
        // keeps rounding excess inside the array.
        while (index < last && time > segmentDurations[index])
        {
            time -= segmentDurations[index];
            index++;
        }
        float segment = segmentDurations[index];
        // A segment without length goes straight to its target instead of dividing by zero.
        float local = segment > 0f ? Math.Clamp(time / segment, 0f, 1f) : 1f;
        Vector3 from = index == 0 ? Vector3.Zero : offsets[index - 1];
        Vector3 to = offsets[index];
        Vector3 value = start + from + (to - from) * EaseFunctions.Evaluate(segmentEase, local);
        // Rounds the final position, start included, not the offset.
        if (snapping) value = new Vector3(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z));
        setter(value);
    }
}
