/*
 * Covers the two ways of topping up outside the shop: the energy dialog, paid by video or gems,
 * and the coin box, which is emptied directly or through its own dialog. Tests open the real
 * dialog or widget, press its buttons by their path in the hierarchy and let ShopScene play the
 * advert network's answers. They then compare balances and check which dialogs are still alive.
 * Balances that change by a fly-in are read only after FLY_IN_SECONDS.
 */
using System.Numerics;
using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Shop;

public sealed class EnergyAndCoinBoxTests : IDisposable
{
    private readonly ShopScene scene = new();

    public void Dispose() => scene.Dispose();

    private static GameObject Find(Dialog dialog, string path) => dialog.Transform.Find(path)!.GameObject;

    /// <summary>
    /// Offers 20 energy for a video or for 10 gems; the expected balances below rest on these two
    /// numbers.
    /// </summary>
    private ADEnergyGetDialog OpenEnergy() => scene.Open<ADEnergyGetDialog>(() => ADEnergyGetDialog.ShowDialog(20, 10));

    [Fact]
    public void Three_energy_videos_pay_a_local_day_then_the_video_button_is_gone_until_the_next_day()
    {
        scene.LoadVideo(AdPlacement.LiveRefill);
        for (int watched = 0; watched < 3; watched++)
        {
            // A rewarded video closes the dialog, so each round opens a new one. Energy goes 80,
            // 100, 120, past the starting 60.
            ADEnergyGetDialog dialog = OpenEnergy();
            GameObject video = Find(dialog, "Frame/VideoButtons/Video");
            Assert.True(video.ActiveInHierarchy);
            scene.Click(video);
            Assert.Equal((NativeContract.SHOW_AD, 5), scene.Adverts.Calls[^1]);
            scene.PlayVideo(AdPlacement.LiveRefill, watchedToTheEnd: true);
            scene.Settle();
            Assert.False(dialog.IsAlive());
            Assert.Equal(60 + 20 * (watched + 1), scene.Data.MEnergy);
        }

        // The dialog itself still opens after the third video; only its video button is hidden.
        ADEnergyGetDialog fourth = OpenEnergy();
        Assert.False(fourth.mAbleADBtn!.ActiveSelf);
        Dialog.CloseAllDialogs();
        scene.Settle();

        // The scene's clock is moved by hand, so a whole day passes at once and the daily count
        // starts afresh.
        scene.Game.Clock.Advance(TimeSpan.FromDays(1).TotalSeconds);
        Assert.True(OpenEnergy().mAbleADBtn!.ActiveSelf);
    }

    [Fact]
    public void A_video_closed_early_gives_no_energy_and_keeps_the_dialog_open()
    {
        scene.LoadVideo(AdPlacement.LiveRefill);
        ADEnergyGetDialog dialog = OpenEnergy();
        scene.Click(Find(dialog, "Frame/VideoButtons/Video"));
        scene.PlayVideo(AdPlacement.LiveRefill, watchedToTheEnd: false);
        scene.Settle();

        Assert.True(dialog.IsAlive());
        Assert.Equal(60, scene.Data.MEnergy);
        // The day's counter must stay at 0 as well, or a video broken off would use up one of the
        // three paid ones.
        Assert.Equal(0, scene.Game.Runtime.PlatformPrefs.GetInt(dialog.TodayKey, 0));
    }

    [Theory]
    [InlineData(9, 60, false)]
    [InlineData(10, 80, true)]
    public void Energy_for_gems_is_paid_or_the_shop_opens_on_top(int gems, int energy, bool paid)
    {
        // Nine gems are one short of the price: nothing is taken, and the shop opens while the
        // energy dialog stays alive beneath it. Ten pay exactly and leave 0.
        scene.Data.MDiamond = gems;
        ADEnergyGetDialog dialog = OpenEnergy();
        scene.Click(Find(dialog, "Frame/Buy"));
        scene.Settle();

        Assert.Equal((paid ? 0 : gems, energy), (scene.Data.MDiamond, scene.Data.MEnergy));
        Assert.Equal(!paid, dialog.IsAlive());
        Assert.Equal(!paid, Dialog.CheckDialogShowing(BankDialog.NAME));
    }

    /// <summary>
    /// The pairs 59/60 and 599/600 sit on either side of a minute's carry and of the change to a
    /// two-digit minute.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(60, "01:00")]
    [InlineData(599, "09:59")]
    [InlineData(600, "10:00")]
    public void The_refill_countdown_reads_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, EnergyManager.FormatCountdown(seconds));

    /// <summary>
    /// Puts the coins into the stored preferences before building the widget, then checks that the
    /// player data reports the same count. The asserted capacity of 1000 is what turns 40 percent
    /// into 400 coins in the tests below.
    /// </summary>
    private CoinCollectionBox BoxWith(int coins)
    {
        PrefsStore.SetInt(PlayerDataManager.KEY_COIN_COLLECTION_COUNT, coins);
        var canvas = new GameObject("Home");
        canvas.AddComponent<Canvas>();
        var target = UiLayout.Ui("CoinTarget", canvas.Transform, DialogKit.TOP, new Vector2(-300, -60), new Vector2(80, 80));
        CoinCollectionBox box = ShopTemplates.BuildCoinBoxWidget(canvas.Transform, DialogKit.CENTER, new Vector2(300, 0), target.Transform);
        scene.Host.Step();
        Assert.Equal((coins, 1000), (scene.Data.MCoinCollectionCount, box.maxCoin));
        return box;
    }

    [Fact]
    public void A_box_below_forty_percent_is_collected_at_once_and_the_coins_arrive_once()
    {
        CoinCollectionBox box = BoxWith(399);
        scene.Click(box);

        // The box is emptied at the press itself, before the icons land, so a second press could
        // not collect the same coins again. The balance follows once the fly-in is over.
        Assert.Equal(0, scene.Data.MCoinCollectionCount);
        Assert.False(Dialog.HasDialogShowing());
        scene.Host.RunSeconds(ShopScene.FLY_IN_SECONDS);
        Assert.Equal(399, scene.Data.MCoin);
        Assert.Equal("0", box.mCoinCountText!.Value);
    }

    /// <summary>
    /// The two limits differ at exactly 400: the dialog already opens there, but the video button
    /// needs at least 401. Opening it takes nothing out of the box.
    /// </summary>
    [Theory]
    [InlineData(400, false)]
    [InlineData(401, true)]
    public void From_forty_percent_the_dialog_opens_with_the_video_only_above_it(int coins, bool video)
    {
        CoinCollectionBox box = BoxWith(coins);
        scene.Click(box);
        scene.Settle();

        var dialog = Assert.IsType<UICollectCoinBox>(Dialog.dialogs.Top);
        Assert.Equal(video, dialog.mAbleADBtn!.ActiveSelf);
        Assert.Equal(coins, scene.Data.MCoinCollectionCount);
    }

    /// <summary>
    /// From 500 coins and 40 gems, the plain button gives 500, the video 2 × 500 and the triple 3 ×
    /// 500 for 30 gems, which leaves 10.
    /// </summary>
    [Theory]
    [InlineData("Frame/Collect", 500, 40)]
    [InlineData("Frame/VideoButtons/Video", 1000, 40)]
    [InlineData("Frame/Triple", 1500, 10)]
    public void The_box_dialog_collects_plain_doubled_for_a_video_or_tripled_for_thirty_gems(string button, int coins, int gemsLeft)
    {
        CoinCollectionBox box = BoxWith(500);
        scene.Data.MDiamond = 40;
        // The video is made ready before the dialog opens, so that its button can be pressed.
        scene.LoadVideo(AdPlacement.MultiplicityCoins);
        scene.Click(box);
        scene.Settle();
        var dialog = Assert.IsType<UICollectCoinBox>(Dialog.dialogs.Top);

        scene.Click(Find(dialog, button));
        // Only the video button waits for the advert network; the other two collect on the press
        // alone.
        if (button.EndsWith("Video", StringComparison.Ordinal)) scene.PlayVideo(AdPlacement.MultiplicityCoins, watchedToTheEnd: true);
        scene.Host.RunSeconds(ShopScene.FLY_IN_SECONDS);

        Assert.False(dialog.IsAlive());
        Assert.Equal((coins, gemsLeft, 0), (scene.Data.MCoin, scene.Data.MDiamond, scene.Data.MCoinCollectionCount));
    }

    [Fact]
    public void A_tap_beside_the_box_dialog_closes_it_and_leaves_the_coins_in()
    {
        CoinCollectionBox box = BoxWith(700);
        scene.Click(box);
        scene.Settle();
        var dialog = Assert.IsType<UICollectCoinBox>(Dialog.dialogs.Top);

        // The point is near the screen's corner, outside the dialog's frame. The wait afterwards
        // covers the closing animation.
        UiDriver.Click(scene.Host, new Vector2(20, 20));
        scene.Host.RunSeconds(0.7f);

        Assert.False(dialog.IsAlive());
        Assert.Equal((700, 0), (scene.Data.MCoinCollectionCount, scene.Data.MCoin));
    }
}
