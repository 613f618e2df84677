/// <summary>
/// The level dialogs' rewarded videos over the advert units: ready while the unit's video is loaded,
/// and a shown video reports its reward only when the native side rewarded it before it closed.
/// </summary>
internal sealed class RewardedVideos : IRewardedVideos
{
    public bool IsReady(int viewId) => !Core.AppConfig.IsNoAd && RewardAdUnit.Find(viewId) is { } unit && unit.IsLoadedWhenShow();

    public void Show(int viewId, Action onRewarded, Action onClosed)
    {
        if (!IsReady(viewId) || RewardAdUnit.Find(viewId) is not { } unit) return;
        new Watch(unit, onRewarded, onClosed).Start();
    }

    /// <summary>One showing: listens to its unit until the video closes, then lets go.</summary>
    private sealed class Watch(RewardAdUnit unit, Action onRewarded, Action onClosed)
    {
        private bool rewarded;

        public void Start()
        {
            unit.OnVideoRewarded.AddListener(Rewarded);
            unit.OnVideoClosed.AddListener(Closed);
            unit.ShowAd();
        }

        private void Rewarded() => rewarded = true;

        private void Closed()
        {
            unit.OnVideoRewarded.RemoveListener(Rewarded);
            unit.OnVideoClosed.RemoveListener(Closed);
            if (rewarded) onRewarded();
            else onClosed();
        }
    }
}
