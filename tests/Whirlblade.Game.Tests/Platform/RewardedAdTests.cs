/*
 * Exercises rewarded-video buttons and the ad bridge against a scripted native side, with no real
 * ads involved. The constructor puts the script in place and then creates the bridge; a test
 * builds a button, posts native answers by method name and placement id, and steps the host so
 * that they take effect. Results are read from three counters fed by the button's events, from the
 * active state of the two button faces, and from the list of calls the native side recorded. xUnit
 * makes a new instance for every test case, so the counters start at zero and the host is disposed
 * after each.
 */
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Platform;

public sealed class RewardedAdTests : IDisposable
{
    private readonly GameTestHost game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
    private readonly ScriptedAdNative native;
    private int rewarded;
    private int closed;
    private int clicked;

    public RewardedAdTests()
    {
        // The script goes in before the bridge component is added, so calls the bridge makes while
        // starting up already reach it.
        native = ScriptedAdNative.Install(game.Runtime);
        // Tests use AndroidAdBridge.Instance and the ad units straight away, with no further
        // setup, so this line has to have created both by the time it returns.
        new GameObject(NativeContract.AD_BRIDGE_OBJECT).AddComponent<AndroidAdBridge>();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Builds the video face and its stand-by as two separate objects. The id, the stand-by and the
    /// listeners are assigned before the host steps, because the button's first frame already acts
    /// on the id: it picks a face and may request a video.
    /// </summary>
    private (AdRewardButton Button, GameObject StandBy) MakeButton(int viewId)
    {
        var standBy = new GameObject("StandBy");
        var go = new GameObject("Video");
        go.AddComponent<AnimatedButton>();
        var button = go.AddComponent<AdRewardButton>();
        button.adViewId = viewId;
        button.unVideoButton = standBy.AddComponent<AnimatedButton>();
        button.onRewarded.AddListener(() => rewarded++);
        button.onClosed.AddListener(() => closed++);
        button.onClicked.AddListener(() => clicked++);
        game.Host.Step();
        return (button, standBy);
    }

    /// <summary>
    /// Steps one frame after posting, since the callers assert on the result at once.
    /// </summary>
    private void Answer(string method, int id)
    {
        ScriptedAdNative.Answer(method, id);
        game.Host.Step();
    }

    [Fact]
    public void Every_placement_gets_one_unit_in_ascending_order_set_up_once()
    {
        // Sorted before comparing, as a dictionary promises no key order. Revive is 3 and
        // WinTripleCoins is 6 in the tests below.
        Assert.Equal([3, 4, 5, 6], RewardAdUnit.adConfig!.Keys.Order());
        var first = RewardAdUnit.Find(3);
        // A second setup must keep the existing units: a replaced unit would lose the listeners
        // that buttons had added to it.
        RewardAdUnit.SetupAds(AndroidAdBridge.Instance!);
        Assert.Same(first, RewardAdUnit.Find(3));
        Assert.Null(RewardAdUnit.Find(0));
    }

    [Fact]
    public void Without_a_video_the_stand_by_shows_and_a_video_is_requested_and_its_arrival_swaps_the_buttons()
    {
        var (button, standBy) = MakeButton((int)AdPlacement.Revive);

        Assert.False(button.GameObject.ActiveSelf);
        Assert.True(standBy.ActiveSelf);
        Assert.Contains((NativeContract.LOAD_AD, 3), native.Calls);

        // Marked ready before the answer is posted, so that the native side's state and its
        // message agree.
        native.Ready.Add(3);
        Answer(NativeContract.ON_AD_LOADED, 3);

        Assert.True(button.GameObject.ActiveSelf);
        Assert.True(button.videoButton!.Interactable);
        Assert.False(standBy.ActiveSelf);
    }

    [Fact]
    public void An_offer_taken_away_stays_hidden_when_a_video_loads_and_shows_the_fitting_face_when_offered_again()
    {
        var (button, standBy) = MakeButton((int)AdPlacement.WinTripleCoins);
        // Withdrawing the offer hides both faces, and the load answer that follows must not bring
        // either back.
        button.SetAvailable(false);

        native.Ready.Add(6);
        Answer(NativeContract.ON_AD_LOADED, 6);
        Assert.Equal((false, false), (button.GameObject.ActiveSelf, standBy.ActiveSelf));

        // With the video gone again, the renewed offer must show the stand-by: the face follows
        // what is ready now, not the earlier load answer.
        native.Ready.Remove(6);
        button.SetAvailable(true);
        Assert.Equal((false, true), (button.GameObject.ActiveSelf, standBy.ActiveSelf));
    }

    // The revive and the tripled coins of the level end pay only for a video watched to the end.
    [Theory]
    [InlineData(AdPlacement.Revive, new[] { NativeContract.ON_AD_REWARDED, NativeContract.ON_AD_CLOSED }, 1, 0)]
    [InlineData(AdPlacement.Revive, new[] { NativeContract.ON_AD_CLOSED }, 0, 1)]
    [InlineData(AdPlacement.Revive, new[] { NativeContract.ON_AD_REWARDED, NativeContract.ON_AD_REWARDED, NativeContract.ON_AD_CLOSED }, 1, 0)]
    [InlineData(AdPlacement.WinTripleCoins, new[] { NativeContract.ON_AD_REWARDED, NativeContract.ON_AD_CLOSED }, 1, 0)]
    [InlineData(AdPlacement.WinTripleCoins, new[] { NativeContract.ON_AD_CLOSED }, 0, 1)]
    public void The_reward_is_paid_when_the_video_closes_and_only_if_it_was_reported_before(AdPlacement placement, string[] answers, int rewards, int closes)
    {
        // A close raises either onRewarded or onClosed, not both. Counting clicks, rewards and
        // closes, the answers rewarded, rewarded, closed give (1, 1, 0), so a repeated report pays
        // once; a close alone gives (1, 0, 1).
        int id = (int)placement;
        // Ready before the button is made, so the video face is usable from its first frame.
        native.Ready.Add(id);
        var (button, _) = MakeButton(id);
        button.OnVideoClick();
        Assert.Contains((NativeContract.SHOW_AD, id), native.Calls);

        foreach (string answer in answers) Answer(answer, id);

        Assert.Equal((1, rewards, closes), (clicked, rewarded, closed));
        // The flag must be down again after the close, or the next video would pay even when it
        // was cut short.
        Assert.False(button.isVideoRewarded);
    }

    [Fact]
    public void A_button_of_no_placement_keeps_its_state_and_clicks_do_nothing()
    {
        // Id 0 is marked ready so that a missing video cannot be the reason why nothing is shown.
        native.Ready.Add(0);
        var (button, standBy) = MakeButton(0);

        button.OnVideoClick();
        Answer(NativeContract.ON_AD_CLOSED, 0);

        // Both objects stay active, just as MakeButton created them: without a unit no face is
        // chosen.
        Assert.True(button.GameObject.ActiveSelf);
        Assert.True(standBy.ActiveSelf);
        Assert.Equal((0, 0, 0), (clicked, rewarded, closed));
        Assert.DoesNotContain(native.Calls, c => c.Method == NativeContract.SHOW_AD);
    }

    [Fact]
    public void A_closed_video_asks_for_the_next_when_the_native_side_says_so()
    {
        native.LoadOnClose = true;
        // The empty listener gives the close event a receiver; the test itself looks only at the
        // request that follows.
        RewardAdUnit.Find(4)!.OnVideoClosed.AddListener(() => { });
        Answer(NativeContract.ON_AD_CLOSED, 4);
        Assert.Equal((NativeContract.LOAD_AD, 4), native.Calls[^1]);
    }

    [Fact]
    public void A_reward_nobody_hears_is_logged_as_an_error()
    {
        // No button is made here, so unit 5 has no listener for its reward.
        Answer(NativeContract.ON_AD_REWARDED, 5);
        Assert.Contains(game.Host.Log.Entries, e => e.Level == Whirlblade.Engine.Diagnostics.LogLevel.Error && e.Message == "AppRewardAd 5 rewarded callback lost!!!!");
    }

    [Fact]
    public void Play_freezes_while_a_video_shows()
    {
        // Posted directly because this answer carries no placement id, which the Answer helper
        // requires.
        ScriptedAdNative.Answer(NativeContract.ON_VIDEO_SHOWN);
        game.Host.Step();
        Assert.Equal(0f, Time.TimeScale);
        ScriptedAdNative.Answer(NativeContract.ON_VIDEO_CLOSED);
        game.Host.Step();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Preloading_asks_only_for_placements_without_a_video()
    {
        native.Ready.Add(5);
        // Cleared so that loads requested earlier cannot satisfy or spoil the checks on what
        // Preload itself asks for.
        native.Calls.Clear();
        AndroidAdBridge.Preload(AdPlacement.LiveRefill, AdPlacement.MultiplicityCoins);
        Assert.DoesNotContain((NativeContract.LOAD_AD, 5), native.Calls);
        Assert.Contains((NativeContract.LOAD_AD, 4), native.Calls);
    }
}
