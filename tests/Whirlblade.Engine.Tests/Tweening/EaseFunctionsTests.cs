/*
 * Pins the easing curves to known numbers and to formulas worked out by hand. One table samples
 * every ease at four times, and a reflection test reads that table back to prove no enum member is
 * left out. The remaining tests cover what the table can't: exact end values, and the effect of
 * the overshoot and period arguments. That overshoot argument has three readings: the pull of the
 * Back eases, the amplitude of the Elastic ones and the number of flashes.
 */
using Whirlblade.Engine.Tweening;

namespace Whirlblade.Engine.Tests.Tweening;

public sealed class EaseFunctionsTests
{
    /// <summary>
    /// An absolute margin for float rounding. The tests of exact ends leave it out on purpose.
    /// </summary>
    private const float Tolerance = 1e-5f;

    /// <summary>
    /// The rows can be checked by hand: InQuad at 0.25 is 0.25² = 0.0625, and OutQuad is 1 − 0.75²
    /// = 0.4375. InBack at 0.5 is 0.25 × (2.70158 × 0.5 − 1.70158) = −0.0876975, which shows the
    /// default overshoot to be 1.70158. Back and Elastic may leave the range 0 to 1 between their
    /// ends.
    /// </summary>
    [Theory]
    //           ease                   t=0    t=0.25        t=0.5         t=1
    [InlineData(Ease.Linear, 0f, 0.25f, 0.5f, 1f)]
    [InlineData(Ease.InSine, 0f, 0.07612047f, 0.2928932f, 1f)]
    [InlineData(Ease.OutSine, 0f, 0.3826834f, 0.7071068f, 1f)]
    [InlineData(Ease.InOutSine, 0f, 0.1464466f, 0.5f, 1f)]
    [InlineData(Ease.InQuad, 0f, 0.0625f, 0.25f, 1f)]
    [InlineData(Ease.OutQuad, 0f, 0.4375f, 0.75f, 1f)]
    [InlineData(Ease.InOutQuad, 0f, 0.125f, 0.5f, 1f)]
    [InlineData(Ease.InCubic, 0f, 0.015625f, 0.125f, 1f)]
    [InlineData(Ease.OutCubic, 0f, 0.578125f, 0.875f, 1f)]
    [InlineData(Ease.InOutCubic, 0f, 0.0625f, 0.5f, 1f)]
    [InlineData(Ease.InQuart, 0f, 0.00390625f, 0.0625f, 1f)]
    [InlineData(Ease.OutQuart, 0f, 0.68359375f, 0.9375f, 1f)]
    [InlineData(Ease.InOutQuart, 0f, 0.03125f, 0.5f, 1f)]
    [InlineData(Ease.InQuint, 0f, 0.0009765625f, 0.03125f, 1f)]
    [InlineData(Ease.OutQuint, 0f, 0.7626953f, 0.96875f, 1f)]
    [InlineData(Ease.InOutQuint, 0f, 0.015625f, 0.5f, 1f)]
    [InlineData(Ease.InExpo, 0f, 0.005524272f, 0.03125f, 1f)]
    [InlineData(Ease.OutExpo, 0f, 0.8232233f, 0.96875f, 1f)]
    [InlineData(Ease.InOutExpo, 0f, 0.015625f, 0.5f, 1f)]
    [InlineData(Ease.InCirc, 0f, 0.03175416f, 0.1339746f, 1f)]
    [InlineData(Ease.OutCirc, 0f, 0.6614378f, 0.8660254f, 1f)]
    [InlineData(Ease.InOutCirc, 0f, 0.0669873f, 0.5f, 1f)]
    [InlineData(Ease.InElastic, 0f, -0.005524272f, -0.05288374f, 1f)]
    [InlineData(Ease.OutElastic, 0f, 0.7008444f, 0.9783663f, 1f)]
    [InlineData(Ease.InOutElastic, 0f, 0.02579667f, 0.5f, 1f)]
    [InlineData(Ease.InBack, 0f, -0.06413656f, -0.0876975f, 1f)]
    [InlineData(Ease.OutBack, 0f, 0.8174097f, 1.087697f, 1f)]
    [InlineData(Ease.InOutBack, 0f, -0.09968184f, 0.5f, 1f)]
    [InlineData(Ease.InBounce, 0f, 0.02734375f, 0.234375f, 1f)]
    [InlineData(Ease.OutBounce, 0f, 0.47265625f, 0.765625f, 1f)]
    [InlineData(Ease.InOutBounce, 0f, 0.1171875f, 0.5f, 1f)]
    [InlineData(Ease.Flash, 0f, 0.25f, 0.5f, 1f)]
    [InlineData(Ease.InFlash, 0f, 0.0625f, 0.25f, 1f)]
    [InlineData(Ease.OutFlash, 0f, 0.4375f, 0.75f, 1f)]
    [InlineData(Ease.InOutFlash, 0f, 0.125f, 0.5f, 1f)]
    public void Known_values_with_default_overshoot_and_period(Ease ease, float at0, float at025, float at05, float at1)
    {
        Assert.Equal(at0, EaseFunctions.Evaluate(ease, 0f), Tolerance);
        Assert.Equal(at025, EaseFunctions.Evaluate(ease, 0.25f), Tolerance);
        Assert.Equal(at05, EaseFunctions.Evaluate(ease, 0.5f), Tolerance);
        Assert.Equal(at1, EaseFunctions.Evaluate(ease, 1f), Tolerance);
    }

    [Fact]
    public void Every_ease_is_in_the_table()
    {
        // Each InlineData attribute yields one row whose first item is the ease, and it doesn't
        // need the method passed to GetData, hence the null. Renaming the table test is harmless
        // because of nameof, but moving its rows to another data source would empty this set.
        var covered = typeof(EaseFunctionsTests).GetMethod(nameof(Known_values_with_default_overshoot_and_period))!
            .GetCustomAttributes(typeof(InlineDataAttribute), false).Cast<InlineDataAttribute>()
            .Select(a => (Ease)a.GetData(null!).First()[0]).ToHashSet();
        // Compared as sets, so order doesn't matter; a new Ease member fails here until it has a
        // row.
        Assert.Equal(Enum.GetValues<Ease>().ToHashSet(), covered);
    }

    /// <summary>
    /// The curve 2^(10(t − 1)) fits the InExpo samples, yet at t = 0 it gives 1/1024 rather than 0.
    /// The ends therefore can't come from the power alone, and are compared without a tolerance.
    /// </summary>
    [Fact]
    public void Expo_ends_are_exact()
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(Ease.InExpo, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.InExpo, 1f));
        Assert.Equal(0f, EaseFunctions.Evaluate(Ease.OutExpo, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.OutExpo, 1f));
        Assert.Equal(0f, EaseFunctions.Evaluate(Ease.InOutExpo, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.InOutExpo, 1f));
    }

    /// <summary>
    /// With s = 0 the Back curve 1 + u²((s + 1)u + s), where u = t − 1, shrinks to 1 + u³, which is
    /// OutCubic. At t = 0.5 both give 0.875.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void OutBack_without_overshoot_is_OutCubic(float t) =>
        Assert.Equal(EaseFunctions.Evaluate(Ease.OutCubic, t), EaseFunctions.Evaluate(Ease.OutBack, t, overshoot: 0f), Tolerance);

    [Fact]
    public void InOutBack_scales_the_overshoot_by_1_525()
    {
        // Lower half is InBack on double time with s × 1.525, halved.
        float s = 2f * 1.525f;
        // Double time for t = 0.3. With s = 3.05 the result is 0.5 × 0.36 × (4.05 × 0.6 − 3.05) =
        // −0.1116.
        float u = 0.6f;
        float expected = 0.5f * (u * u * ((s + 1f) * u - s));
        Assert.Equal(expected, EaseFunctions.Evaluate(Ease.InOutBack, 0.3f, overshoot: 2f), Tolerance);
    }

    /// <summary>
    /// The decaying factor 2^(−10t) is still 1/1024 at t = 1, so the curve alone need not land on
    /// 1. The rows take amplitudes on both sides of one and several periods, since none of them may
    /// shift the ends.
    /// </summary>
    [Theory]
    [InlineData(Ease.InElastic, 1.70158f, 0f)]
    [InlineData(Ease.OutElastic, 1.70158f, 0f)]
    [InlineData(Ease.InOutElastic, 1.70158f, 0f)]
    [InlineData(Ease.InElastic, 0.5f, 0.2f)]
    [InlineData(Ease.OutElastic, 0.5f, 0.2f)]
    [InlineData(Ease.InOutElastic, 3f, 0.7f)]
    public void Elastic_ends_are_exact(Ease ease, float amplitude, float period)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f, amplitude, period));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f, amplitude, period));
    }

    [Fact]
    public void OutElastic_below_unit_amplitude_uses_amplitude_one_and_quarter_period_phase()
    {
        // a = 0.5 → a = 1, φ = p / 4 = 0.075: 1 + 2^-2.5 × sin(2π(0.25 − 0.075) / 0.3).
        float expected = 1f + MathF.Pow(2f, -2.5f) * MathF.Sin(2f * MathF.PI * 0.175f / 0.3f);
        // The sine's angle is 210°, so the value is 1 − 0.17678 × 0.5, about 0.9116.
        Assert.Equal(expected, EaseFunctions.Evaluate(Ease.OutElastic, 0.25f, overshoot: 0.5f), Tolerance);
    }

    /// <summary>
    /// The count is cut to a whole number before its parity is taken: 4.9 acts as 4 and ends at 0,
    /// while the default 1.70158 acts as 1 and ends at 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Flash)]
    [InlineData(Ease.InFlash)]
    [InlineData(Ease.OutFlash)]
    [InlineData(Ease.InOutFlash)]
    public void Flash_count_decides_the_end_even_on_start_odd_on_end(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 1f, overshoot: 2f), Tolerance);
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 1f, overshoot: 4.9f), Tolerance);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f, overshoot: 3f), Tolerance);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f, overshoot: 1.70158f), Tolerance);
    }

    /// <summary>
    /// Each of the n steps lasts 1/n of the time; odd steps rise and even ones fall. With n = 3, t
    /// = 1/6 is the middle of the first rise. The period then weights the steps, and 0 leaves them
    /// at full height.
    /// </summary>
    [Theory]
    // n = 2: up over [0, 0.5], down over [0.5, 1].
    [InlineData(2f, 0f, 0.25f, 0.5f)]
    [InlineData(2f, 0f, 0.5f, 1f)]
    [InlineData(2f, 0f, 0.75f, 0.5f)]
    // n = 4 peaks at 0.25 and 0.75, back at 0 at 0.5.
    [InlineData(4f, 0f, 0.25f, 1f)]
    [InlineData(4f, 0f, 0.5f, 0f)]
    [InlineData(4f, 0f, 0.75f, 1f)]
    // n = 3, period −1 (starts weak): first rise at half height is 0.5 × 1/3.
    [InlineData(3f, -1f, 1f / 6f, 1f / 6f)]
    // n = 3, period 1 (fades): 0.5 × 2/3 plus the odd lift 1/3.
    [InlineData(3f, 1f, 1f / 6f, 2f / 3f)]
    // n = 2, period 1: the rise uses k' = 2, so the weight drops to 0 and the value is 0.
    [InlineData(2f, 1f, 0.25f, 0f)]
    public void Flash_steps_and_weights(float flashes, float period, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(Ease.Flash, t, flashes, period), Tolerance);
}
