/*
 * Checks small helpers for number text, time stamps, shuffling and alpha, plus one request object.
 * Number, same-day and seeded shuffle cases are pure functions and need no host. Those that touch
 * the game clock, the runtime's random generator or engine objects build one first.
 */
using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.UI;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Core;

public class UtilityTests
{
    [Theory]
    [InlineData(999, 2, "999")]
    [InlineData(1000, 2, "1000")]
    [InlineData(1001, 2, "1.00k")]
    [InlineData(1500, 2, "1.50k")]
    [InlineData(25000, 2, "25.00k")]
    [InlineData(123456, 2, "123.46k")]
    [InlineData(2000, 0, "2k")]
    [InlineData(-5000, 2, "-5000")]
    public void Format_num_to_string(int value, int decimals, string expected)
    {
        // Shortening starts above 1000, not at it: 1001 gives 1.001 and so 1.00k, and 123456 gives
        // 123.456, rounded to 123.46k. Negative values fall below the limit and stay plain.
        Assert.Equal(expected, CommonUtils.FormatNumToString(value, decimals));
    }

    [Theory]
    [InlineData(86399, 86400, false)]
    [InlineData(0, 86399, true)]
    [InlineData(1735689599, 1735689600, false)] // last second of 2024, first of 2025
    [InlineData(31536000 + 100, 100, false)] // the same day of the year, a year apart
    public void Is_same_day_compares_utc_calendar_days(double a, double b, bool expected)
    {
        // Stamps are seconds since 1970, so 86399 is the last second of day 0 and 86400 the first
        // of day 1.
        Assert.Equal(expected, TimeUtils.IsSameDay(a, b));
    }

    [Fact]
    public void Time_stamps_read_the_game_clock_in_whole_seconds_cut_off()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        // The fraction .6 tells cutting off from rounding, which would give 1000001.
        game.Clock.UtcNow = DateTime.UnixEpoch.AddSeconds(1_000_000.6);

        Assert.Equal(1_000_000, TimeUtils.GetCurrentUnixTimeStamp());
        Assert.Equal("1000000", CommonUtils.GetTimeStamp());
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(90), TimeUtils.UnixTimeStampToDateTimeUTC(90));
        Assert.Equal(DateTimeKind.Utc, TimeUtils.UnixTimeStampToDateTimeUTC(90).Kind);
    }

    [Fact]
    public void The_real_run_reads_the_system_clock()
    {
        // No manual clock is asked for, so the host keeps the system clock as its source.
        using var host = GameTestHost.Create().WithoutRepositoryAssets().Build();

        Assert.IsType<SystemWallClock>(GameClock.Source);
        // The game's stamp is read first, so it can only be equal or behind. If a second passes
        // between the reads, the difference is -1.
        Assert.InRange(TimeUtils.GetCurrentUnixTimeStamp() - DateTimeOffset.UtcNow.ToUnixTimeSeconds(), -2, 0);
    }

    [Fact]
    public void Shuffle_from_the_count_leaves_the_list_unchanged()
    {
        var list = new List<int> { 1, 2, 3 };

        // A start index equal to the count leaves an empty tail, which must be accepted without an
        // error.
        CollectionUtils.Shuffle(list, 3, seed: 4);

        Assert.Equal([1, 2, 3], list);
    }

    [Fact]
    public void Shuffle_with_a_seed_is_a_repeatable_permutation_of_the_tail_only()
    {
        int[] original = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9];
        var a = new List<int>(original);
        var b = new List<int>(original);

        CollectionUtils.Shuffle(a, 2, seed: 99);
        CollectionUtils.Shuffle(b, 2, seed: 99);

        Assert.Equal(a, b);
        Assert.Equal([0, 1], a.GetRange(0, 2));
        Assert.NotEqual(original, a);
        // Sorting comes last because it destroys the order checked above. Matching the original
        // afterwards proves that no element was lost or doubled.
        a.Sort();
        Assert.Equal(original, a);
    }

    [Fact]
    public void Shuffle_without_a_seed_draws_from_the_runtime_random()
    {
        var first = new List<int>();
        var second = new List<int>();
        for (int run = 0; run < 2; run++)
        {
            // Disposed at the end of each pass, so the second shuffle starts from a newly built
            // generator and not from where the first one stopped.
            using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
            List<int> list = run == 0 ? first : second;
            list.AddRange([1, 2, 3, 4, 5, 6, 7, 8]);
            CollectionUtils.Shuffle(list);
        }

        // Same seed of the test host, same order: the shuffle uses the seeded generator.
        Assert.Equal(first, second);
        // Without this, a shuffle that did nothing would also pass the comparison above.
        Assert.NotEqual([1, 2, 3, 4, 5, 6, 7, 8], first);
    }

    [Fact]
    public void Set_alpha_keeps_the_colour_and_skips_missing_targets()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        var holder = new GameObject("sprite");
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var image = new GameObject("image").AddComponent<Image>();
        image.Color = new Color(1f, 0.5f, 0f, 0.9f);

        CommonUtils.SetAlpha(renderer, 0.25f);
        CommonUtils.SetAlpha(image, 0f);
        // The cast picks the SpriteRenderer overload, which a bare null could not do.
        CommonUtils.SetAlpha((SpriteRenderer?)null, 0.5f);
        EngineObject.DestroyImmediate(holder);
        // The renderer is destroyed but still referenced, so the call must be skipped and its
        // alpha stays at the earlier 0.25.
        CommonUtils.SetAlpha(renderer, 0.75f);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), renderer.Color);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0f), image.Color);
    }

    [Fact]
    public void Add_coins_request_without_a_sprite_count_passes_minus_one()
    {
        var request = new AddCoinsRequest(30, new(1, 2, 0), new(3, 4, 0), null);

        Assert.Equal(-1, request.showCoinsCount);
        Assert.True(request.isAddCoins);
        Assert.Equal(30, request.coinsCount);
    }
}
