/*
 * Turns the advert bridge's callbacks into events that game code can listen to, one unit per
 * placement. SetupAds comes first: it builds the units and registers their handlers, after which
 * Find hands them out by view id. Loading, showing and readiness checks go the other way, through
 * the current bridge instance. The registry in the RuntimeSlot is shared state, and its presence
 * alone marks set-up as done.
 */
using System.Globalization;
using Core;
using Core.Events;
using Whirlblade.Engine.Diagnostics;

/// <summary>One advert placement: the bridge's callbacks for its view id turned into events. Units live for the whole process.</summary>
internal sealed class RewardAdUnit
{
    private RewardAdUnit(int viewId)
    {
        ViewId = viewId;
    }

    /// <summary>The units by view id, made once by <see cref="SetupAds"/>.</summary>
    public static Dictionary<int, RewardAdUnit>? adConfig
    {
        get => RuntimeSlot<Registry>.Current.Value?.units;
    }

    public static bool isSetUp => RuntimeSlot<Registry>.Current.Value is not null;

    public int ViewId { get; }

    public MulticastEvent OnVideoLoaded { get; } = new();

    public MulticastEvent OnVideoRewarded { get; } = new();

    public MulticastEvent OnVideoClosed { get; } = new();

    public MulticastEvent OnVideoClicked { get; } = new();

    public MulticastEvent OnVideoFailure { get; } = new();

    /// <summary>
    /// Looked up on each use rather than kept from SetupAds, so a unit always talks to the current
    /// bridge and throws when there is none.
    /// </summary>
    private static AndroidAdBridge Bridge =>
        AndroidAdBridge.Instance ?? throw new InvalidOperationException("The advert bridge must wake before an advert is used.");

    /// <summary>Makes a unit per placement, ascending, and registers its callbacks; later calls do nothing.</summary>
    public static void SetupAds(AndroidAdBridge bridge)
    {
        ArgumentNullException.ThrowIfNull(bridge);
        if (isSetUp)
        {
            return;
        }

        var registry = new Registry();
        // Stored before the loop, so isSetUp is already true while units are being registered;
        // until the loop ends, Find knows only those added so far.
        RuntimeSlot<Registry>.Current.Value = registry;
        foreach (AdPlacement placement in SortedPlacements())
        {
            var unit = new RewardAdUnit((int)placement);
            bridge.RegisterAdLoaded(unit.ViewId, unit.HandleLoaded);
            bridge.RegisterAdRewarded(unit.ViewId, unit.HandleRewarded);
            bridge.RegisterAdClicked(unit.ViewId, unit.HandleClicked);
            bridge.RegisterAdClosed(unit.ViewId, unit.HandleClosed);
            // Failures go straight to the event, with no log line or follow-up step in between.
            bridge.RegisterAdFailure(unit.ViewId, unit.OnVideoFailure.Invoke);
            // Add throws on a repeated key, so each placement needs its own numeric value.
            registry.units.Add(unit.ViewId, unit);
        }
    }

    /// <summary>The unit of <paramref name="viewId"/>; null when it is no placement or the units are not set up.</summary>
    public static RewardAdUnit? Find(int viewId) =>
        adConfig is { } units && units.TryGetValue(viewId, out RewardAdUnit? unit) ? unit : null;

    public void LoadAd() => Bridge.LoadAd(ViewId);

    public bool IsLoaded() => Bridge.IsAdLoaded(ViewId);

    public bool IsLoadedWhenShow() => Bridge.IsAdLoadedWhenShow(ViewId);

    public void ShowAd() => Bridge.ShowAd(ViewId);

    private static AdPlacement[] SortedPlacements()
    {
        AdPlacement[] placements = Enum.GetValues<AdPlacement>();
        Array.Sort(placements);
        return placements;
    }

    private string Say(string format) => string.Format(CultureInfo.InvariantCulture, format, ViewId);

    private void HandleLoaded()
    {
        Log.Info(Say("AppRewardAd {0} loaded"));
        OnVideoLoaded.Invoke();
    }

    private void HandleRewarded()
    {
        Log.Info(Say("AppRewardAd {0} rewarded"));
        // A reward is not kept for later listeners, so one that arrives with nobody listening is
        // logged as an error. RewardedVideos avoids this by adding its listener before it calls
        // ShowAd.
        if (OnVideoRewarded.ListenerCount == 0)
        {
            Log.Error(Say("AppRewardAd {0} rewarded callback lost!!!!"));
        }

        OnVideoRewarded.Invoke();
    }

    private void HandleClicked()
    {
        Log.Info(Say("AppRewardAd {0} clicked"));
        OnVideoClicked.Invoke();
    }

    private void HandleClosed()
    {
        Log.Info(Say("AppRewardAd {0} closed"));
        OnVideoClosed.Invoke();
        // Listeners hear of the close before the next load starts; the bridge decides per view id
        // whether a reload follows.
        if (Bridge.IsLoadAdOnVideoClose(ViewId))
        {
            LoadAd();
        }
    }

    private sealed class Registry
    {
        public readonly Dictionary<int, RewardAdUnit> units = [];
    }
}
