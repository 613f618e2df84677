namespace Whirlblade.Desktop.Input;

/// <summary>
/// The left button as polled once a frame, corrected by the press and release events seen since the
/// previous poll: a tap that goes down and up between two polls still gives one pressed poll, at the
/// spot it went down, and then a release; a release and new press between two polls give a release
/// first.
/// </summary>
internal sealed class PressLatch
{
    private bool reported;
    private bool wentDown;
    private bool wentUp;
    private float downX;
    private float downY;

    public void Down(float x, float y)
    {
        wentDown = true;
        downX = x;
        downY = y;
    }

    public void Up() => wentUp = true;

    /// <summary>What this poll reports, given the button's polled state; a tap's press moves the pointer to where it went down.</summary>
    public bool Read(bool polledDown, ref float x, ref float y)
    {
        bool pressed;
        if (!reported && wentDown)
        {
            pressed = true;
            if (!polledDown)
            {
                x = downX;
                y = downY;
            }
        }
        else if (reported && wentUp) pressed = false;
        else pressed = polledDown;

        wentDown = false;
        wentUp = false;
        reported = pressed;
        return pressed;
    }
}
