using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Prefs;

/// <summary>
/// A count that grows by a portion per tick of wall-clock time up to a top, also while the app is away:
/// a stamp in the runtime's own preferences marks where the current tick started, a catch-up converts
/// the time since then at once, and a countdown adds one portion per tick while the app runs. The
/// energy meter and the coin box are two of these.
/// </summary>
internal sealed class RefillMeter
{
    private readonly string countKey;
    private readonly string stampKey;
    private readonly string countdownKey;
    private readonly int tickSeconds;
    private readonly bool halfAway;
    private readonly MulticastEvent<int> changed;
    private readonly MulticastEvent<int> ticked;
    private readonly Action<int> onTick;

    /// <param name="halfAway">Time away from the foreground yields half the portions.</param>
    public RefillMeter(string countKey, string stampKey, string countdownKey, int tickSeconds, bool halfAway,
        MulticastEvent<int> changed, MulticastEvent<int> ticked)
    {
        this.countKey = countKey;
        this.stampKey = stampKey;
        this.countdownKey = countdownKey;
        this.tickSeconds = tickSeconds;
        this.halfAway = halfAway;
        this.changed = changed;
        this.ticked = ticked;
        onTick = OnTick;
    }

    public int Count { get; private set; }

    public int Top { get; set; }

    public int Portion { get; set; } = 1;

    public int TickSeconds => tickSeconds;

    private bool IsFull => Count >= Top;

    private static PlatformPrefs Stamps => Runtime.Current.PlatformPrefs;

    private static CountDownCenter Center =>
        CountDownCenter.DefaultCenter ?? throw new InvalidOperationException("The countdown service must exist before the timers start.");

    public void Load(int defaultCount) => Count = PrefsStore.GetInt(countKey, defaultCount);

    /// <summary>Adds without an upper bound; a meter found or made full restarts its stamp now.</summary>
    public void Add(int n)
    {
        Count += n;
        PrefsStore.SetInt(countKey, Count);
        PrefsStore.Flush();
        if (IsFull)
        {
            Stamp(GameClock.UnixSeconds);
        }

        changed.Invoke(Count);
    }

    /// <summary>False, changing nothing, when the count does not cover <paramref name="n"/>.</summary>
    public bool Spend(int n, bool inForeground)
    {
        if (Count < n)
        {
            return false;
        }

        // The refill counts from the moment a full meter is first spent.
        if (IsFull)
        {
            Stamp(GameClock.UnixSeconds);
        }

        Count -= n;
        PrefsStore.SetInt(countKey, Count);
        PrefsStore.Flush();
        CatchUp(inForeground);
        changed.Invoke(Count);
        return true;
    }

    public void Empty(bool inForeground)
    {
        if (IsFull)
        {
            Stamp(GameClock.UnixSeconds);
        }

        Count = 0;
        changed.Invoke(0);
        PrefsStore.SetInt(countKey, 0);
        PrefsStore.Flush();
        CatchUp(inForeground);
    }

    /// <summary>Converts the time since the stamp into portions, never past the top, and counts on.</summary>
    public void CatchUp(bool inForeground)
    {
        int now = GameClock.UnixSeconds;
        if (IsFull)
        {
            Stamp(now);
            return;
        }

        int last = Stamps.GetInt(stampKey, 0);
        if (last == 0)
        {
            Center.StartCountDown(tickSeconds, countdownKey, onTick);
            return;
        }

        // A stamp in the future (clock set back) gives a negative rest: a wait longer than one tick.
        int elapsed = now - last;
        int ticks = elapsed / tickSeconds;
        int divisor = halfAway && !inForeground ? 2 : 1;
        int gained = ticks * Portion / divisor;
        int rest = elapsed - ticks * tickSeconds;
        int wait = tickSeconds - rest;
        if (gained <= 0)
        {
            Center.StartCountDown(wait, countdownKey, onTick);
            return;
        }

        if (Count + gained < Top)
        {
            Stamp(now - rest);
            Center.StartCountDown(wait, countdownKey, onTick);
            Add(gained);
            return;
        }

        Stamp(now);
        Add(Top - Count);
    }

    // Called once a second with the whole seconds left, and a last time with 0. A tick adds a whole
    // portion whenever the meter is below its top, so it may pass the top by less than one portion.
    private void OnTick(int remaining)
    {
        if (remaining <= 0)
        {
            if (!IsFull)
            {
                Add(Portion);
            }

            Stamp(GameClock.UnixSeconds);
            if (!IsFull)
            {
                Center.StartCountDown(tickSeconds, countdownKey, onTick);
            }
        }

        ticked.Invoke(remaining);
    }

    private void Stamp(int seconds) => Stamps.SetInt(stampKey, seconds);
}
