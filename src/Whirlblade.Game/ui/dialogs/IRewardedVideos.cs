/// <summary>
/// The rewarded-video service the level dialogs' video buttons use, registered in the runtime's
/// services by the advert bridge. Without one no video is ever ready and the stand-by face shows.
/// </summary>
internal interface IRewardedVideos
{
    /// <summary>A video can be shown now for placement <paramref name="viewId"/>.</summary>
    bool IsReady(int viewId);

    /// <summary>Shows the video; <paramref name="onRewarded"/> when it was watched to the end, else <paramref name="onClosed"/>.</summary>
    void Show(int viewId, Action onRewarded, Action onClosed);
}
