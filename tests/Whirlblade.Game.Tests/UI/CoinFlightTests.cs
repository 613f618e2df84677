using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.UI;

// Some cases count the bytes a reuse allocates on the thread: run alone.
[Collection(nameof(Whirlblade.Game.Tests.Level.AllocationCountingRuns))]
public class CoinFlightTests
{
    private static readonly Vector3 From = new(1, -2, 0);
    private static readonly Vector3 To = new(-3, 5, 0);

    private static List<GameObject> Coins(Runtime runtime)
    {
        var found = new List<GameObject>();
        for (int i = 0; i < runtime.Scenes.RootCount; i++)
            if (runtime.Scenes.GetRoot(i) is { Name: "FlyingCoin" } coin) found.Add(coin);
        return found;
    }

    private static Vector3 Expected(int coin, float seconds)
    {
        var start = From + new Vector3((coin - 1) * 0.25f, 0, 0);
        float t = Math.Clamp((seconds - coin * GameCoinsGroup.SPRITE_SPACING) / GameCoinsGroup.FLY_TIME, 0, 1);
        return Vector3.Lerp(start, To, t * t);
    }

    [Fact]
    public void A_kills_coins_leave_one_after_another_ease_in_to_the_counter_and_land_once()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var counter = new GameObject("Coins").AddComponent<GameCoinsGroup>();
        int landed = 0;
        counter.FlyCoins(5, From, To, () => landed++);
        var coins = Coins(host.Host.Runtime);
        Assert.Equal(GameCoinsGroup.FLYING_SPRITES, coins.Count);

        // Frame by frame, up to just before the last coin lands (0.16 s + 0.6 s).
        for (int frame = 1; frame <= 45; frame++)
        {
            host.Step();
            for (int i = 0; i < coins.Count; i++)
            {
                var at = coins[i].Transform.Position;
                var expected = Expected(i, frame / 60f);
                Assert.True(Vector3.Distance(expected, at) < 1e-3f, $"coin {i} at frame {frame}: {at}, expected {expected}");
            }
        }
        Assert.Equal(0, landed);
        Assert.False(coins[0].ActiveSelf);
        Assert.True(coins[2].ActiveSelf);

        host.Step(2);
        Assert.Equal(1, landed);
        Assert.All(coins, c => Assert.False(c.ActiveSelf));
        host.Step(60);
        Assert.Equal(1, landed);
    }

    // The thread's byte counter can jump by a kilobyte or so while other tests' threads allocate, across
    // code that allocates nothing; such a jump is random, while a real allocation comes back in every run
    // of the same play. So the play is run afresh up to three times, and one run without a byte is asked for.
    [Fact]
    public void Overlapping_flights_each_land_and_later_kills_fly_the_same_coins_again()
    {
        long fewest = long.MaxValue;
        for (int run = 0; run < 3 && fewest > 0; run++) fewest = Math.Min(fewest, BytesOfAReusedFlight());
        Assert.Equal(0, fewest);
    }

    // Plays two overlapping flights and then a third on their kept coins; the bytes the third allocates.
    private static long BytesOfAReusedFlight()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var counter = new GameObject("Coins").AddComponent<GameCoinsGroup>();
        var landed = new List<string>();
        counter.FlyCoins(1, From, To, () => landed.Add("first"));
        host.Step(20);
        counter.FlyCoins(1, To, From, () => landed.Add("second"));
        Assert.Equal(2 * GameCoinsGroup.FLYING_SPRITES, Coins(host.Host.Runtime).Count);

        host.Step(60);
        Assert.Equal(["first", "second"], landed);
        Assert.All(Coins(host.Host.Runtime), c => Assert.False(c.ActiveSelf));

        Action third = () => landed.Add("third");
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        counter.FlyCoins(1, To, From, third);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        var coins = Coins(host.Host.Runtime);
        Assert.Equal(2 * GameCoinsGroup.FLYING_SPRITES, coins.Count);
        Assert.Equal(GameCoinsGroup.FLYING_SPRITES, coins.Count(c => c.ActiveSelf));
        Assert.Contains(coins, c => c.ActiveSelf && c.Transform.Position == To + new Vector3(-0.25f, 0, 0));
        // A flight on kept coins allocates nothing, in the kill or while it flies.
        for (int i = 0; i < 60; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(["first", "second", "third"], landed);
        return bytes;
    }
}
