namespace Whirlblade.Desktop.Input;

/// <summary>
/// One button or key as polled once a frame, corrected by its press and release events since the
/// previous poll: one that goes down and up between two polls is still down for one poll and then up;
/// a release and a new press between two polls give a release first.
/// </summary>
internal struct EventLatch
{
    private bool reported;
    private bool wentDown;
    private bool wentUp;

    public void Down() => wentDown = true;

    public void Up() => wentUp = true;

    /// <summary>What this poll reports, given the state the poll found; the events seen so far are used up.</summary>
    public bool Read(bool polledDown)
    {
        bool down;
        if (!reported && wentDown) down = true;
        else if (reported && wentUp) down = false;
        else down = polledDown;
        wentDown = false;
        wentUp = false;
        reported = down;
        return down;
    }
}
