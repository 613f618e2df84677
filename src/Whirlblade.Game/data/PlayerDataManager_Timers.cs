/*
 * Keeps two counters, energy and coins, topped up from the difference between the current time and
 * a stored stamp per counter. A return to the foreground runs EnergyTimer and CollectionCoinTimer,
 * which convert whole intervals since the stamp and start a countdown for the remainder; the fill
 * callbacks then add a portion, renew the stamp and restart the countdown until the counter is
 * full. Spending energy or emptying the box runs the same catch-up, so the countdown resumes from
 * there. The stamp must move whenever time has been converted, or the same seconds would count
 * twice.
 */
using System.Globalization;
using Core;
using Events;

/// <summary>
/// Energy and coin box: both grow with wall-clock time, also while the app is away. At launch and at
/// every return to the foreground the time since a stored stamp is converted at once (coins at half
/// rate); while the app runs, the countdowns "energy_fill" and "coin_fill" add one portion each.
/// </summary>
public partial class PlayerDataManager
{
    public const string ENERGY_TIMER_KEY = "EnergyTimer";
    public const string COIN_TIMER_KEY = "CollectionCoinTimer";
    public const string ENERGY_COUNTDOWN = "energy_fill";
    public const string COIN_COUNTDOWN = "coin_fill";

    /// <summary>Adds without an upper bound (purchases and adverts may pass the maximum).</summary>
    public void AddEnergy(int n)
    {
        mEnergy += n;
        PrefsStore.SetInt("mEnergy", mEnergy);
        PrefsStore.Flush();
        // Below the maximum the stamp stays untouched, because EnergyTimer has just set it to keep
        // a partly elapsed interval.
        if (mEnergy >= mMaxEnergy)
        {
            Stamps.SetInt(ENERGY_TIMER_KEY, Now());
        }

        RefreshEnergyAction.Invoke(mEnergy);
    }

    public bool ReduceEnergy(int n)
    {
        if (mEnergy < n)
        {
            return false;
        }

        // Refill counts from the moment a full meter is first spent.
        if (mEnergy >= mMaxEnergy)
        {
            Stamps.SetInt(ENERGY_TIMER_KEY, Now());
        }

        mEnergy -= n;
        PrefsStore.SetInt("mEnergy", mEnergy);
        PrefsStore.Flush();
        // Runs after the subtraction, since a meter that still reads full would start no
        // countdown.
        EnergyTimer();
        RefreshEnergyAction.Invoke(mEnergy);
        return true;
    }

    /// <summary>The player took the box's coins (the caller credits them).</summary>
    public void ClearCollectionCoin()
    {
        // A full box restarts its interval here, so time spent full earns nothing; a box that was
        // not full keeps the seconds already run.
        if (mCoinCollectionCount >= mCoinCollectionTop)
        {
            Stamps.SetInt(COIN_TIMER_KEY, Now());
        }

        mCoinCollectionCount = 0;
        RefreshCollectionCoinAction.Invoke(0);
        PrefsStore.SetInt("mCoinCollectionCount", 0);
        PrefsStore.Flush();
        CollectionCoinTimer();
    }

    /// <summary>Going to the background only clears the foreground flag; coming back catches up first.</summary>
    public void SetIsOnlineCoinCollection(bool paused)
    {
        if (mIsOnlineCoinCollection == !paused)
        {
            return;
        }

        // Must precede the flag change below: ResumeTimers returns at once when the flag is
        // already true.
        if (!paused)
        {
            ResumeTimers();
        }

        mIsOnlineCoinCollection = !paused;
        PrefsStore.Flush();
    }

    /// <summary>
    /// Used as whole seconds by the interval arithmetic; text that is not an int throws.
    /// </summary>
    private static int Now() => int.Parse(CommonUtils.GetTimeStamp(), NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// Looked up at each start of a countdown, so a full meter can be caught up without the
    /// service.
    /// </summary>
    private static CountDownCenter Center =>
        CountDownCenter.DefaultCenter ?? throw new InvalidOperationException("The countdown service must exist before the timers start.");

    private void ResumeTimers()
    {
        if (mIsOnlineCoinCollection)
        {
            return;
        }

        EnergyTimer();
        CollectionCoinTimer();
    }

    /// <summary>
    /// Converts the time since the stamp into points. At 180 s a point, 400 s away give 2 points, a
    /// rest of 40 s and a wait of 140 s.
    /// </summary>
    private void EnergyTimer()
    {
        int now = Now();
        if (mEnergy >= mMaxEnergy)
        {
            Stamps.SetInt(ENERGY_TIMER_KEY, now);
            return;
        }

        int last = Stamps.GetInt(ENERGY_TIMER_KEY, 0);
        // 0 stands for no stamp yet: there is no time to convert, so a whole interval starts.
        if (last == 0)
        {
            Center.StartCountDown(addEnergyTimer, ENERGY_COUNTDOWN, OnEnergyFill);
            return;
        }

        int elapsed = now - last;
        int gained = elapsed / addEnergyTimer;
        int rest = elapsed - gained * addEnergyTimer;
        int wait = addEnergyTimer - rest;
        // Less than one interval has passed; the old stamp stays, so the seconds already run still
        // count.
        if (gained <= 0)
        {
            Center.StartCountDown(wait, ENERGY_COUNTDOWN, OnEnergyFill);
            return;
        }

        if (mEnergy + gained < mMaxEnergy)
        {
            // Dated back by the rest: with 40 s left over, the next catch-up starts from those 40
            // s instead of losing them.
            Stamps.SetInt(ENERGY_TIMER_KEY, now - rest);
            Center.StartCountDown(wait, ENERGY_COUNTDOWN, OnEnergyFill);
            AddEnergy(gained);
            return;
        }

        // The meter fills up: the surplus time is dropped and no countdown starts.
        Stamps.SetInt(ENERGY_TIMER_KEY, now);
        AddEnergy(mMaxEnergy - mEnergy);
    }

    /// <summary>
    /// Adds a point only when the countdown has run out; every call passes the remaining time on to
    /// the event.
    /// </summary>
    private void OnEnergyFill(int remaining)
    {
        if (remaining <= 0)
        {
            if (mEnergy < mMaxEnergy)
            {
                AddEnergy(1);
            }

            Stamps.SetInt(ENERGY_TIMER_KEY, Now());
            if (mEnergy < mMaxEnergy)
            {
                Center.StartCountDown(addEnergyTimer, ENERGY_COUNTDOWN, OnEnergyFill);
            }
        }

        TimerEvents.EnergyFillEvent.Invoke(remaining);
    }

    private void CollectionCoinTimer()
    {
        int now = Now();
        if (mCoinCollectionCount >= mCoinCollectionTop)
        {
            Stamps.SetInt(COIN_TIMER_KEY, now);
            return;
        }

        int last = Stamps.GetInt(COIN_TIMER_KEY, 0);
        if (last == 0)
        {
            Center.StartCountDown(addCoinTimer, COIN_COUNTDOWN, OnCoinFill);
            return;
        }

        int elapsed = now - last;
        int ticks = elapsed / addCoinTimer;
        // Time away yields half; the flag is still false while a return to the foreground catches up.
        int divisor = mIsOnlineCoinCollection ? 1 : 2;
        // Multiplied before halving, so only the total is rounded down: 3 ticks of 5 coins give 15
        // / 2 = 7 while away, 15 in the foreground.
        int gained = ticks * mCoinCollectionPerCount / divisor;
        int rest = elapsed - ticks * addCoinTimer;
        int wait = addCoinTimer - rest;
        if (gained <= 0)
        {
            Center.StartCountDown(wait, COIN_COUNTDOWN, OnCoinFill);
            return;
        }

        if (mCoinCollectionCount + gained < mCoinCollectionTop)
        {
            Stamps.SetInt(COIN_TIMER_KEY, now - rest);
            Center.StartCountDown(wait, COIN_COUNTDOWN, OnCoinFill);
            AddCollectionCoin(gained);
        }
        else
        {
            Stamps.SetInt(COIN_TIMER_KEY, now);
            AddCollectionCoin(mCoinCollectionTop - mCoinCollectionCount);
        }

        RefreshCollectionCoinAction.Invoke(mCoinCollectionCount);
    }

    private void OnCoinFill(int remaining)
    {
        if (remaining <= 0)
        {
            if (mCoinCollectionCount < mCoinCollectionTop)
            {
                AddCollectionCoin(mCoinCollectionPerCount);
                RefreshCollectionCoinAction.Invoke(mCoinCollectionCount);
            }

            Stamps.SetInt(COIN_TIMER_KEY, Now());
            if (mCoinCollectionCount < mCoinCollectionTop)
            {
                Center.StartCountDown(addCoinTimer, COIN_COUNTDOWN, OnCoinFill);
            }
        }

        TimerEvents.CoinFillEvent.Invoke(remaining);
    }

    /// <summary>
    /// Raises no event, so callers announce the new count. It does not cap either: the catch-up
    /// passes at most what fits, OnCoinFill a whole portion.
    /// </summary>
    private void AddCollectionCoin(int n)
    {
        mCoinCollectionCount += n;
        PrefsStore.SetInt("mCoinCollectionCount", mCoinCollectionCount);
        PrefsStore.Flush();
        if (mCoinCollectionCount >= mCoinCollectionTop)
        {
            Stamps.SetInt(COIN_TIMER_KEY, Now());
        }
    }

    private void LoadCollisionConfig() => mConfigAsset = JsonFile.LoadJsonFile<CollisionConfigAsset>(CollisionConfigAsset.RESOURCE_PATH);

    /// <summary>
    /// Needs the loaded bands and the stored level, and must run before the first coin catch-up,
    /// which reads the portion and the top set here. An absent resource surfaces here as an
    /// exception, not at loading.
    /// </summary>
    private void RefreshCollisionConfig()
    {
        CollisionconfigItem band = mConfigAsset?.FindBand(mLevel)
            ?? throw new InvalidOperationException($"\"{CollisionConfigAsset.RESOURCE_PATH}\" is missing or has no bands.");
        mCoinCollectionPerCount = band.perCount;
        mCoinCollectionTop = band.coinTop;
    }
}
