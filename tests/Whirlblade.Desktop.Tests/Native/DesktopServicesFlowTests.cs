/*
 * Follows a purchase and a rewarded video from the button in the game's dialog, through the native
 * side, to the player's balance. The constructor prepares both: game registration, native side,
 * platform API, then the persistent services, with one frame for them to start. Each test opens a
 * dialog, lets time run, presses its button and answers the checkout or video through the view
 * held by the native side.
 */
using Core;
using Core.Scenes;
using Whirlblade.Desktop.Native;
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Desktop.Tests.Native;

/// <summary>The game's shop and advert buttons against the desktop's own store and stand-in videos, headless.</summary>
public sealed class DesktopServicesFlowTests : IDisposable
{
    private readonly TestHost host = TestHost.WithRepositoryAssets();
    private readonly DesktopNativeSide side;

    public DesktopServicesFlowTests()
    {
        GameBootstrap.Register(host.Runtime);
        side = DesktopNativeSide.Install(host.Runtime, offline: false)!;
        AppConfig.PlatformAPI.Initialize();
        EngineObject.Instantiate(PersistentServicesTemplate.PATH);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_gem_pack_confirmed_in_the_sandbox_checkout_reaches_the_balance()
    {
        var shop = (BankDialog)BankDialog.ShowDialog(null)!;
        host.RunSeconds(0.7f);
        // Child 1 is the row that sells gem_5, as the checkout's Sku confirms below.
        shop.gemIapParent!.GetChild(1).GameObject.GetComponent<IapRow>()!.OnPurchaseButtonPressed();
        host.Step();
        Assert.Equal("gem_5", side.Checkout.View.Sku);

        side.Checkout.View.Confirm();
        host.RunSeconds(2.5f);

        Assert.Equal(250, PlayerDataManager.Instance.MDiamond);
        Assert.False(shop.IsAlive());
    }

    [Theory]
    [InlineData(true, 80)]
    [InlineData(false, 60)]
    public void An_energy_video_pays_only_when_watched_to_the_end_and_stops_the_game_clock_while_shown(bool watched, int energy)
    {
        // Watching pays the first argument: energy ends at 80 instead of 60, a gain of 20.
        var dialog = (ADEnergyGetDialog)ADEnergyGetDialog.ShowDialog(20, 10)!;
        host.RunSeconds(0.7f + StandInVideoView.LoadDelaySeconds);
        var video = dialog.Transform.Find("Frame/VideoButtons/Video")!.GameObject.GetComponent<AdRewardButton>()!;
        Assert.True(video.GameObject.ActiveInHierarchy);

        video.OnVideoClick();
        host.Step(2);
        Assert.True(side.Videos.View.IsShowing);
        Assert.Equal(0f, Time.TimeScale);

        // The time scale is 0 here, so the video has to count real time. One second is too short
        // to earn the reward.
        host.RunSeconds(watched ? StandInVideoView.VideoSeconds + 0.1f : 1f);
        side.Videos.View.Close();
        host.RunSeconds(0.8f);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(energy, PlayerDataManager.Instance.MEnergy);
        // The dialog closes once it has paid and stays open after an early close.
        Assert.Equal(!watched, dialog.IsAlive());
    }
}
