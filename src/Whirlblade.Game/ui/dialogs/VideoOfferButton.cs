using Whirlblade.Engine;

/// <summary>
/// The rewarded-video offer of a level dialog: the video face while a video is ready for its
/// placement, the stand-by face otherwise. A click shows the video; the reward is reported to the
/// dialog through <see cref="onRewarded"/> only when it was watched to the end.
/// </summary>
internal class VideoOfferButton : Behaviour
{
    internal int adViewId;
    internal AnimatedButton? videoButton;
    internal AnimatedButton? unVideoButton;
    internal Action? onRewarded;
    internal Action? onClosed;

    private bool available = true;

    protected override void Start()
    {
        videoButton?.onClick.AddListener(OnVideoClick);
        RefreshVideoState();
    }

    /// <summary>False takes the offer away (both faces hidden); true shows the face that fits.</summary>
    public void SetAvailable(bool value)
    {
        available = value;
        RefreshVideoState();
    }

    public bool IsReady => Runtime.Current.Services.Get<IRewardedVideos>()?.IsReady(adViewId) ?? false;

    public void RefreshVideoState()
    {
        bool ready = IsReady;
        videoButton?.GameObject.SetActive(available && ready);
        unVideoButton?.GameObject.SetActive(available && !ready);
    }

    public void OnVideoClick()
    {
        var videos = Runtime.Current.Services.Get<IRewardedVideos>();
        if (videos is null || !videos.IsReady(adViewId)) return;
        videos.Show(adViewId, () =>
        {
            onRewarded?.Invoke();
            RefreshVideoState();
        }, () =>
        {
            onClosed?.Invoke();
            RefreshVideoState();
        });
    }
}
