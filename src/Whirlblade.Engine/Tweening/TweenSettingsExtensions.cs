namespace Whirlblade.Engine.Tweening;

/// <summary>Fluent settings and callbacks; each returns the tween it was called on.</summary>
public static class TweenSettingsExtensions
{
    /// <param name="overshoot">Back overshoot, Elastic amplitude, or number of flashes.</param>
    /// <param name="period">Elastic period (0 = default) or Flash weighting in [-1, 1].</param>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot = EaseFunctions.DefaultOvershoot, float period = 0f)
        where T : Tween
    {
        tween.ThrowIfLocked();
        tween.ease = ease;
        tween.overshoot = overshoot;
        tween.period = period;
        return tween;
    }

    /// <summary>Loops 0 means 1; -1 means endless.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        tween.ThrowIfLocked();
        if (loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops are -1 (endless) or a count.");
        tween.loops = loops == 0 ? 1 : loops;
        tween.loopType = loopType;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float delay)
        where T : Tween
    {
        tween.ThrowIfLocked();
        tween.delay = Math.Max(0f, delay);
        return tween;
    }

    /// <summary>With <paramref name="unscaled"/> the tween runs on real time and keeps going at time scale 0.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled)
        where T : Tween
    {
        tween.independentUpdate = unscaled;
        return tween;
    }

    /// <summary>Off keeps a completed tween so that it can be restarted.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true)
        where T : Tween
    {
        tween.ThrowIfLocked();
        tween.autoKill = autoKill;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    public static T OnStepComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onStepComplete = callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    public static T Play<T>(this T tween)
        where T : Tween
    {
        tween.PlayInternal();
        return tween;
    }

    public static T Pause<T>(this T tween)
        where T : Tween
    {
        tween.PauseInternal();
        return tween;
    }
}
