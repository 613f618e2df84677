using System.Numerics;

namespace Whirlblade.Engine.Tweening;

/// <summary>Creating tweens; each plays at once on the current runtime's <see cref="TweenManager"/>.</summary>
public abstract partial class Tween
{
    /// <summary>The manager new tweens go to: the current runtime's.</summary>
    public static TweenManager Manager => Runtime.Current.Tweens;

    /// <summary>Tweens a float, Vector2, Vector3 or Color from its value at the first update to <paramref name="endValue"/>.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration)
        where T : struct
        => Play(new Tweener<T>(getter, setter, endValue, duration));

    /// <summary>As <see cref="To{T}(Func{T}, Action{T}, T, float)"/>, with the target set for kill-by-target.</summary>
    public static Tweener<T> To<T>(object target, Func<T> getter, Action<T> setter, T endValue, float duration)
        where T : struct
        => Play(new Tweener<T>(getter, setter, endValue, duration) { Target = target });

    public static Sequence Sequence() => Play(new Sequence());

    /// <summary>A float going from <paramref name="from"/> to <paramref name="to"/>, reported on every update.</summary>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        float value = from;
        return To(() => value, v =>
        {
            value = v;
            onValue(v);
        }, to, duration);
    }

    /// <summary>Counts from <paramref name="from"/> to <paramref name="to"/>, reporting the value rounded to the nearest integer.</summary>
    public static Tweener<float> Count(int from, int to, float duration, Action<int> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        return Float(from, to, duration, v => onValue((int)MathF.Round(v)));
    }

    /// <summary>
    /// A jump: X and Z go linearly to the end, Y rises by <paramref name="jumpPower"/> and falls back
    /// <paramref name="jumps"/> times while shifting to the end's Y. The sequence itself eases OutQuad
    /// unless the caller sets another ease.
    /// </summary>
    public static Sequence Jump(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float jumpPower, int jumps, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        if (jumps < 1) jumps = 1;
        var rise = new Tweener<float>(() => getter().Y, y => setter(getter() with { Y = y }), jumpPower, duration / (2 * jumps))
            .SetRelative()
            .SetEase(Ease.OutQuad)
            .SetLoops(2 * jumps, LoopType.Yoyo);
        float offsetY = 0f;
        bool offsetKnown = false;
        rise.OnUpdate(() =>
        {
            if (!offsetKnown)
            {
                offsetKnown = true;
                offsetY = endValue.Y - rise.StartValue;
            }
            Vector3 p = getter();
            p.Y += offsetY * EaseFunctions.Evaluate(Ease.OutQuad, rise.ElapsedPercentage());
            setter(p);
        });
        var acrossX = new Tweener<float>(() => getter().X, x => setter(getter() with { X = x }), endValue.X, duration).SetEase(Ease.Linear);
        var acrossZ = new Tweener<float>(() => getter().Z, z => setter(getter() with { Z = z }), endValue.Z, duration).SetEase(Ease.Linear);
        return Sequence().Append(acrossX).Join(acrossZ).Join(rise).SetEase(Ease.OutQuad);
    }

    /// <summary>Linear path through <paramref name="waypoints"/>; see <see cref="PathTweener"/>.</summary>
    public static PathTweener Path(Func<Vector3> getter, Action<Vector3> setter, ReadOnlySpan<Vector3> waypoints, float duration)
        => Play(new PathTweener(getter, setter, waypoints, duration));

    /// <summary>
    /// Shakes a position: N = max(2, int(vibrato × duration)) linear segments in random directions, the
    /// last back to the start. With <paramref name="fadeOut"/> segments grow longer and weaker.
    /// Directions come from <paramref name="random"/> (the runtime's generator when null).
    /// </summary>
    public static Tween ShakePosition(Func<Vector3> getter, Action<Vector3> setter, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true, GameRandom? random = null)
    {
        random ??= Runtime.Current.Random;
        int count = SegmentCount(vibrato, duration);
        float[] durations = SegmentDurations(count, duration, fadeOut);
        var offsets = new Vector3[count];
        float magnitude = strength;
        float decay = strength / count;
        float angle = random.Range(0f, 360f);
        for (int i = 0; i < count - 1; i++)
        {
            if (i > 0) angle = angle - 180f + random.Range(-randomness, randomness);
            float radians = angle * (MathF.PI / 180f);
            offsets[i] = new Vector3(MathF.Cos(radians) * magnitude, MathF.Sin(radians) * magnitude, 0f);
            if (fadeOut) magnitude -= decay;
        }
        return Play(new SegmentTweener(getter, setter, offsets, durations, Ease.Linear, snapping));
    }

    /// <summary>
    /// Punches a value (scale) out by <paramref name="punch"/> and back with decaying OutQuad swings;
    /// <paramref name="elasticity"/> (0..1) scales the swings past the start.
    /// </summary>
    public static Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        int count = SegmentCount(vibrato, duration);
        float[] durations = SegmentDurations(count, duration, growing: true);
        var offsets = new Vector3[count];
        float strength = punch.Length();
        float decay = strength / count;
        Vector3 direction = strength > 0f ? punch / strength : Vector3.Zero;
        for (int i = 0; i < count - 1; i++)
        {
            if (i == 0) offsets[i] = punch;
            else if (i % 2 != 0) offsets[i] = -direction * (strength * elasticity);
            else offsets[i] = direction * strength;
            strength -= decay;
        }
        return Play(new SegmentTweener(getter, setter, offsets, durations, Ease.OutQuad, snapping: false));
    }

    private static int SegmentCount(int vibrato, float duration) => Math.Max(2, (int)(vibrato * duration));

    /// <summary>Equal, or growing in proportion to i + 1; scaled to add up to <paramref name="duration"/>.</summary>
    private static float[] SegmentDurations(int count, float duration, bool growing)
    {
        var durations = new float[count];
        float sum = 0f;
        for (int i = 0; i < count; i++)
        {
            durations[i] = growing ? duration * ((i + 1) / (float)count) : duration / count;
            sum += durations[i];
        }
        float scale = sum > 0f ? duration / sum : 0f;
        for (int i = 0; i < count; i++) durations[i] *= scale;
        return durations;
    }

    private static T Play<T>(T tween)
        where T : Tween
    {
        Manager.Add(tween);
        return tween;
    }
}
