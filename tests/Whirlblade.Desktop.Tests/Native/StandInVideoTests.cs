using Core;
using Whirlblade.Desktop.Native;
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Desktop.Tests.Native;

public sealed class StandInVideoTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly DesktopNativeSide side;
    private readonly Recorder recorder;

    public StandInVideoTests()
    {
        side = DesktopNativeSide.Install(host.Runtime, offline: false)!;
        recorder = new GameObject(NativeContract.AD_BRIDGE_OBJECT).AddComponent<Recorder>();
    }

    public void Dispose() => host.Dispose();

    private bool Ask(string method) => host.Runtime.Native.CallStatic<bool>(AndroidAdBridge.ClassName, method, 3);

    private void LoadAndShow()
    {
        host.Runtime.Native.CallStatic(AndroidAdBridge.ClassName, NativeContract.LOAD_AD, 3);
        // Loading takes time: the advert is not ready after 0.5 seconds but is after 1.1, with a
        // single answer.
        host.RunSeconds(0.5f);
        Assert.False(Ask(NativeContract.IS_AD_LOADED_WHEN_SHOW));
        host.RunSeconds(0.6f);
        Assert.True(Ask(NativeContract.IS_AD_LOADED_WHEN_SHOW));
        Assert.Equal(["OnAdLoaded 3"], recorder.answers);
        // Cleared so that the tests see only the answers that follow the showing.
        recorder.answers.Clear();
        host.Runtime.Native.CallStatic(AndroidAdBridge.ClassName, NativeContract.SHOW_AD, 3);
        host.Step();
    }

    [Fact]
    public void A_video_watched_to_the_end_rewards_before_it_closes()
    {
        LoadAndShow();
        Assert.True(side.Videos.View.IsShowing);
        Assert.Equal("Reward in 5", side.Videos.View.status!.Value);
        // Showing uses the advert up, so it must be loaded again before the next one.
        Assert.False(Ask(NativeContract.IS_AD_LOADED_WHEN_SHOW));

        host.RunSeconds(StandInVideoView.VideoSeconds + 0.1f);
        Assert.Equal(StandInVideoView.RewardText, side.Videos.View.status!.Value);
        side.Videos.View.Close();
        host.Step();

        // The reward comes before the close, so a listener that settles on closing already knows
        // of it. The two video answers carry an empty text, hence the space at their end.
        Assert.Equal(["OnVideoShown ", "OnAdRewarded 3", "OnAdClosed 3", "OnVideoClosed "], recorder.answers);
        Assert.False(side.Videos.View.screen!.ActiveSelf);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing()
    {
        LoadAndShow();
        host.RunSeconds(2f);
        side.Videos.View.Close();
        // Runs well past the end of the countdown, so a reward that still came after the close
        // would be caught.
        host.RunSeconds(6f);

        Assert.Equal(["OnVideoShown ", "OnAdClosed 3", "OnVideoClosed "], recorder.answers);
    }

    [Fact]
    public void The_countdown_runs_on_real_time_while_the_game_clock_is_stopped()
    {
        LoadAndShow();
        // Stopped after the video is up, as a game that pauses for an advert would have it.
        Time.TimeScale = 0f;
        host.RunSeconds(StandInVideoView.VideoSeconds + 0.1f);
        Assert.Contains("OnAdRewarded 3", recorder.answers);
    }

    public sealed class Recorder : Behaviour
    {
        public readonly List<string> answers = [];

        /// <summary>
        /// These methods are called by name with a text argument, so their names must stay as the
        /// native side sends them.
        /// </summary>
        public void OnAdLoaded(string id) => answers.Add("OnAdLoaded " + id);

        public void OnAdRewarded(string id) => answers.Add("OnAdRewarded " + id);

        public void OnAdClosed(string id) => answers.Add("OnAdClosed " + id);

        public void OnVideoShown(string text) => answers.Add("OnVideoShown " + text);

        public void OnVideoClosed(string text) => answers.Add("OnVideoClosed " + text);
    }
}
