namespace Whirlblade.Desktop.Input;

/// <summary>
/// The left button as an <see cref="EventLatch"/>, with the spot it went down: a tap that goes down and
/// up between two polls gives its one pressed poll there.
/// </summary>
internal sealed class PressLatch
{
    private EventLatch latch;
    private float downX;
    private float downY;

    public void Down(float x, float y)
    {
        latch.Down();
        downX = x;
        downY = y;
    }

    public void Up() => latch.Up();

    /// <summary>What this poll reports, given the button's polled state; a tap's press moves the pointer to where it went down.</summary>
    public bool Read(bool polledDown, ref float x, ref float y)
    {
        bool pressed = latch.Read(polledDown);
        // Pressed with the button already up again: only the event saw it.
        if (pressed && !polledDown)
        {
            x = downX;
            y = downY;
        }
        return pressed;
    }
}
