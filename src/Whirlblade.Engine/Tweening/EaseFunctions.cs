/*
 * Turns a fraction of elapsed time into a fraction of progress, which tweens use to place a value
 * between its start and end. Evaluate is the single entry: it computes simple curves in place and
 * hands the bounce, elastic and flash families to private helpers. Nothing is stored between
 * calls, so a result depends on the arguments alone. Results can leave [0, 1], as Back and Elastic
 * do, and a flash with an even count ends at 0, so callers that need a bounded value must clamp
 * it.
 */
namespace Whirlblade.Engine.Tweening;

/// <summary>The easing curves, on normalised time t in [0, 1].</summary>
public static class EaseFunctions
{
    /// <summary>
    /// Also the amplitude of Elastic and the count of Flash when the caller passes none; Flash
    /// truncates it to a single flash.
    /// </summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;
    /// <summary>
    /// Equals 2.75 squared, so the first arc of OutBounce reaches exactly 1 at t = 1 / 2.75.
    /// </summary>
    private const float BounceK = 7.5625f;

    /// <param name="overshoot">Overshoot of Back, amplitude of Elastic, number of flashes of the Flash eases.</param>
    /// <param name="period">Period of Elastic (0 picks the default); weighting of the Flash eases in [-1, 1].</param>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot, float period = 0f)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { float u = t - 1f; return u * u * u + 1f; }
            // The second half shifts time to u in [-1, 0] so that the curve lands on 1: t = 0.75
            // gives u = -0.5 and 0.5 * -0.125 + 1 = 0.9375.
            case Ease.InOutCubic: { if (t < 0.5f) return 4f * t * t * t; float u = 2f * t - 2f; return 0.5f * u * u * u + 1f; }
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: { float u = t - 1f; return 1f - u * u * u * u; }
            case Ease.InOutQuart: { if (t < 0.5f) return 8f * t * t * t * t; float u = 2f * t - 2f; return 1f - 0.5f * u * u * u * u; }
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: { float u = t - 1f; return u * u * u * u * u + 1f; }
            case Ease.InOutQuint: { if (t < 0.5f) return 16f * t * t * t * t * t; float u = 2f * t - 2f; return 0.5f * u * u * u * u * u + 1f; }
            // The power alone would give 2^-10, about 0.001, at t = 0, so the endpoint is returned
            // exactly; the other Expo cases guard their ends for the same reason.
            case Ease.InExpo: return t == 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t == 0f) return 0f;
                if (t == 1f) return 1f;
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f);
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: { float u = t - 1f; return MathF.Sqrt(1f - u * u); }
            case Ease.InOutCirc:
                {
                    if (t < 0.5f) return 0.5f * (1f - MathF.Sqrt(1f - 4f * t * t));
                    float u = 2f * t - 2f;
                    return 0.5f * (MathF.Sqrt(1f - u * u) + 1f);
                }
            case Ease.InElastic: return InElastic(t, overshoot, period);
            case Ease.OutElastic: return OutElastic(t, overshoot, period);
            case Ease.InOutElastic: return InOutElastic(t, overshoot, period);
            // Dips below 0 before rising: at the default overshoot, t = 0.5 gives 0.25 * (1.35079
            // - 1.70158), about -0.088.
            case Ease.InBack: return t * t * ((overshoot + 1f) * t - overshoot);
            case Ease.OutBack: { float u = t - 1f; return 1f + (overshoot + 1f) * u * u * u + overshoot * u * u; }
            case Ease.InOutBack:
                {
                    float s = overshoot * 1.525f;
                    float u = 2f * t;
                    if (u < 1f) return 0.5f * (u * u * ((s + 1f) * u - s));
                    u -= 2f;
                    return 0.5f * (u * u * ((s + 1f) * u + s) + 2f);
                }
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            // Each half replays the whole bounce at double speed and half height, mirrored in the
            // first half; both halves give 0.5 at the middle.
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * OutBounce(2f * t - 1f) + 0.5f;
            case Ease.Flash:
            case Ease.InFlash:
            case Ease.OutFlash:
            case Ease.InOutFlash:
                return Flash(ease, t, overshoot, period);
            default:
                // A new Ease member needs its own case above, or evaluating it throws here.
                throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        }
    }

    private static float OutBounce(float t)
    {
        if (t < 1f / 2.75f) return BounceK * t * t;
        // Each later arc is a parabola recentred on its lowest point, 0.75 here, and rises to 1
        // where the next begins. The last one ends at 0.015625 + 0.984375 = 1.
        if (t < 2f / 2.75f) { t -= 1.5f / 2.75f; return BounceK * t * t + 0.75f; }
        if (t < 2.5f / 2.75f) { t -= 2.25f / 2.75f; return BounceK * t * t + 0.9375f; }
        t -= 2.625f / 2.75f;
        return BounceK * t * t + 0.984375f;
    }

    /// <summary>Amplitude below 1 is raised to 1 with a quarter-period phase, as the standard form does.</summary>
    private static float ElasticPhase(ref float amplitude, float period)
    {
        if (amplitude < 1f)
        {
            amplitude = 1f;
            return period / 4f;
        }
        // Picks the phase at which amplitude times the sine is 1, so the wave meets the curve's
        // endpoint. Amplitude 2 gives asin(0.5), a twelfth of the period. Asin of a value above 1
        // would be NaN, hence the raise above.
        return period * MathF.Asin(1f / amplitude) / TwoPi;
    }

    private static float InElastic(float t, float amplitude, float period)
    {
        // The decaying wave still has about a thousandth of its size at its far end, so the
        // endpoints are returned exactly.
        if (t == 0f) return 0f;
        if (t == 1f) return 1f;
        // Must come before the phase is computed and the sine divides by the period.
        if (period == 0f) period = 0.3f;
        float phase = ElasticPhase(ref amplitude, period);
        float u = t - 1f;
        return -(amplitude * MathF.Pow(2f, 10f * u) * MathF.Sin((u - phase) * TwoPi / period));
    }

    private static float OutElastic(float t, float amplitude, float period)
    {
        if (t == 0f) return 0f;
        if (t == 1f) return 1f;
        if (period == 0f) period = 0.3f;
        float phase = ElasticPhase(ref amplitude, period);
        return 1f + amplitude * MathF.Pow(2f, -10f * t) * MathF.Sin((t - phase) * TwoPi / period);
    }

    private static float InOutElastic(float t, float amplitude, float period)
    {
        if (t == 0f) return 0f;
        if (t == 1f) return 1f;
        if (period == 0f) period = 0.45f;
        float phase = ElasticPhase(ref amplitude, period);
        // Time runs over [0, 2] here; the halves meet at 1.
        float u = 2f * t - 1f;
        // u runs from -1 to 1. The swing grows up to u = 0 and decays after it, and both formulas
        // give 0.5 there.
        if (u < 0f)
            return -0.5f * (amplitude * MathF.Pow(2f, 10f * u) * MathF.Sin((u - phase) * TwoPi / period));
        return amplitude * MathF.Pow(2f, -10f * u) * MathF.Sin((u - phase) * TwoPi / period) * 0.5f + 1f;
    }

    /// <summary>
    /// n = whole part of the overshoot flashes, each taking 1/n of the time; odd steps rise, even steps fall,
    /// so an even n ends on the start value. The period weights the flashes over time.
    /// </summary>
    private static float Flash(Ease ease, float t, float overshoot, float period)
    {
        // Fewer than one flash would divide by zero; one flash is the nearest meaningful curve.
        float n = MathF.Max(1f, MathF.Truncate(overshoot));
        // With n = 4 and t = 0.3, step is 2 and local is 0.05; the step falls, so shapeTime is
        // (0.25 - 0.05) / 0.25 = 0.8. At t = 0 step is 0, which counts as falling and yields 0.
        int step = (int)MathF.Ceiling(t * n);
        float stepDuration = 1f / n;
        float local = t - stepDuration * (step - 1);
        bool rising = step % 2 != 0;
        // Falling steps run the shape on mirrored local time: local' = stepDuration - local.
        float shapeTime = (rising ? local : stepDuration - local) / stepDuration;
        float value = ease switch
        {
            Ease.Flash => shapeTime,
            Ease.InFlash => shapeTime * shapeTime,
            Ease.OutFlash => shapeTime * (2f - shapeTime),
            _ => shapeTime < 0.5f ? 2f * shapeTime * shapeTime : 1f - 2f * (1f - shapeTime) * (1f - shapeTime),
        };
        return WeightFlash(value, n, period, step, rising);
    }

    private static float WeightFlash(float value, float n, float period, int step, bool rising)
    {
        bool nEven = (int)n % 2 == 0;
        // Gives weightStep the parity of n, so two neighbouring steps share a weight: steps 1 and
        // 2 both use 2 when n is 4, steps 2 and 3 both use 3 when n is 3.
        int weightStep = (rising && nEven) || (!rising && !nEven) ? step + 1 : step;
        if (period < 0f)
        {
            // Later flashes grow: with n = 4 and period -1, steps 1 and 2 are scaled by 2/4, steps
            // 3 and 4 by 4/4.
            float weighted = value * weightStep / n;
            value += (weighted - value) * -period;
        }
        else if (period > 0f)
        {
            float weighted = value * (n - weightStep) / n;
            // Later flashes shrink here, but an odd n must still finish at 1, so the lost height
            // is added back: with n = 3 and period 1, the last step has weighted 0 and lift 1.
            float lift = nEven ? 0f : weightStep / n;
            value += (weighted - value) * period + lift;
        }
        // The lift is not scaled by period, so the sum can pass 1: n = 3 with period 0.5 ends at 1
        // - 0.5 + 1 = 1.5 before this cap.
        return value > 1f ? 1f : value;
    }
}
