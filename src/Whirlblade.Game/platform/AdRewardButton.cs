using Core;
using Core.Events;
using Whirlblade.Engine;

/// <summary>
/// A dialog's video button: shown while a video of its placement is ready, the stand-by button
/// otherwise (asking for a video each time); a video that finishes loading swaps them. A click shows
/// the video. The dialog hears <see cref="onRewarded"/> only when the native side reported the reward
/// before the video closed, and <see cref="onClosed"/> otherwise. With adverts off no video is ever ready.
/// </summary>
internal class AdRewardButton : Behaviour
{
    // Set with the dialog template.
    internal int adViewId;
    internal AnimatedButton? unVideoButton;
    internal MulticastEvent onClicked = new();
    internal MulticastEvent onRewarded = new();
    internal MulticastEvent onClosed = new();

    internal bool isVideoRewarded;
    internal RewardAdUnit? rewardAd;
    internal AnimatedButton? videoButton;

    private bool available = true;
    private Action? handleLoaded;
    private Action? handleRewarded;
    private Action? handleClosed;

    /// <summary>
    /// Whether the dialog offers the video at all: false hides both buttons, also when a video loads
    /// later; true shows the one that fits.
    /// </summary>
    public void SetAvailable(bool value)
    {
        available = value;
        GameObject.SetActive(value);
        if (!value && unVideoButton is not null) unVideoButton.GameObject.SetActive(false);
        // Before its start the button has no unit yet: the start shows the face that fits.
        if (value && rewardAd is not null) RefreshVideoState();
    }

    public void OnVideoClick()
    {
        if (rewardAd is null) return;
        onClicked.Invoke();
        if (IsReady) rewardAd.ShowAd();
    }

    private bool IsReady => !AppConfig.IsNoAd && rewardAd is not null && rewardAd.IsLoadedWhenShow();

    protected override void Start()
    {
        rewardAd = RewardAdUnit.Find(adViewId);
        // Not a placement: the button keeps its template state and never reacts to videos.
        if (rewardAd is null) return;
        handleLoaded = RefreshVideoState;
        handleRewarded = () => isVideoRewarded = true;
        handleClosed = HandleVideoClosed;
        rewardAd.OnVideoLoaded.AddListener(handleLoaded);
        rewardAd.OnVideoRewarded.AddListener(handleRewarded);
        rewardAd.OnVideoClosed.AddListener(handleClosed);
        videoButton = GetComponent<AnimatedButton>();
        videoButton?.onClick.AddListener(OnVideoClick);
        RefreshVideoState();
    }

    protected override void OnDestroy()
    {
        if (rewardAd is null) return;
        rewardAd.OnVideoLoaded.RemoveListener(handleLoaded!);
        rewardAd.OnVideoRewarded.RemoveListener(handleRewarded!);
        rewardAd.OnVideoClosed.RemoveListener(handleClosed!);
    }

    private void RefreshVideoState()
    {
        bool ready = IsReady;
        if (videoButton is not null) videoButton.Interactable = ready;
        GameObject.SetActive(available && ready);
        if (unVideoButton is not null) unVideoButton.GameObject.SetActive(available && !ready);
        if (!ready && !AppConfig.IsNoAd) rewardAd?.LoadAd();
    }

    private void HandleVideoClosed()
    {
        if (isVideoRewarded)
        {
            isVideoRewarded = false;
            onRewarded.Invoke();
        }
        else
        {
            onClosed.Invoke();
        }

        RefreshVideoState();
    }
}
