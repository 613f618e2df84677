namespace Core;

/// <summary>A countdown anchored to an absolute Unix second, so time away is caught up in one report.</summary>
internal class CountDownTask
{
    private int lastRemaining;

    public CountDownTask(int seconds, Action<int>? callback)
    {
        TargetTimestamp = TimeUtils.GetCurrentUnixTimeStamp() + seconds;
        Callback = callback;
        lastRemaining = seconds + 1;
    }

    public int TargetTimestamp { get; }

    public Action<int>? Callback { get; }

    /// <summary>Set by the center when it stores the task: removes the task's key from it.</summary>
    internal Action? Expire { get; set; }

    /// <summary>Reports at most once per whole second; on expiry <paramref name="onExpired"/> runs before the last report.</summary>
    public void NotifyObserver(Action? onExpired)
    {
        int remaining = TargetTimestamp - TimeUtils.GetCurrentUnixTimeStamp();
        if (remaining >= lastRemaining)
        {
            return;
        }

        lastRemaining = Math.Max(remaining, 0);
        if (onExpired is not null && remaining <= 0)
        {
            onExpired();
        }

        Callback?.Invoke(lastRemaining);
    }
}
