namespace Whirlblade.Engine.Tweening;

/// <summary>Tweens one value of type float, Vector2, Vector3 or Color through a getter and a setter.</summary>
public sealed class Tweener<T> : Tween
    where T : struct
{
    /// <summary>Adjusts start and end once the start is read (rotation modes pick the way round).</summary>
    internal delegate void StartupAdjustment(ref T start, ref T end);

    private readonly ITweenValueMath<T> math;
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly T endInput;
    private bool relative;
    private T start;
    private T end;
    private T change;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration)
        : base(Ease.OutQuad)
    {
        math = TweenValueMath<T>.Instance
            ?? throw new NotSupportedException($"Values of type {typeof(T).Name} cannot be tweened.");
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        this.getter = getter;
        this.setter = setter;
        endInput = endValue;
        this.duration = Math.Max(0f, duration);
    }

    internal StartupAdjustment? Adjustment { get; init; }

    /// <summary>The value read at the first update (default before it).</summary>
    public T StartValue => start;

    /// <summary>The end value once started; before that the value given (an offset for a relative tween).</summary>
    public T EndValue => started ? end : endInput;

    /// <summary>Makes the end value an offset from the start value.</summary>
    public Tweener<T> SetRelative(bool isRelative = true)
    {
        ThrowIfLocked();
        relative = isRelative;
        return this;
    }

    private protected override void Evaluate(int leg, float x, bool backward, TweenUpdateMode mode, bool firstUpdate)
    {
        if (firstUpdate)
        {
            start = getter();
            end = relative ? math.Add(start, endInput) : endInput;
            Adjustment?.Invoke(ref start, ref end);
            change = math.Subtract(end, start);
        }
        float eased = EaseFunctions.Evaluate(ease, backward ? 1f - x : x, overshoot, period);
        // Land exactly on the end value rather than on start + change.
        setter(eased == 1f ? end : eased == 0f ? start : math.Offset(start, change, eased));
    }
}
