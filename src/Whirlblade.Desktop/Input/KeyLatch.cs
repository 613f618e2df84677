using Whirlblade.Engine;

namespace Whirlblade.Desktop.Input;

/// <summary>
/// The keys as polled once a frame, corrected by the key events seen since the previous poll, as
/// <see cref="PressLatch"/> does for the button: a key that goes down and up between two polls is still
/// held for one poll and then released; a release and a new press between two polls give a release first.
/// </summary>
internal sealed class KeyLatch
{
    private static readonly int Codes = (int)Enum.GetValues<KeyCode>().Max() + 1;

    private readonly bool[] polled = new bool[Codes];
    private readonly bool[] reported = new bool[Codes];
    private readonly bool[] wentDown = new bool[Codes];
    private readonly bool[] wentUp = new bool[Codes];

    public void Down(KeyCode key)
    {
        if (Known(key)) wentDown[(int)key] = true;
    }

    public void Up(KeyCode key)
    {
        if (Known(key)) wentUp[(int)key] = true;
    }

    /// <summary>A key this frame's poll found held.</summary>
    public void Polled(KeyCode key)
    {
        if (Known(key)) polled[(int)key] = true;
    }

    /// <summary>Adds the keys this poll reports held to <paramref name="held"/> and starts the next poll.</summary>
    public void Read(HashSet<KeyCode> held)
    {
        for (var i = 1; i < Codes; i++)
        {
            bool down;
            if (!reported[i] && wentDown[i]) down = true;
            else if (reported[i] && wentUp[i]) down = false;
            else down = polled[i];
            if (down) held.Add((KeyCode)i);
            reported[i] = down;
            polled[i] = wentDown[i] = wentUp[i] = false;
        }
    }

    private static bool Known(KeyCode key) => key > KeyCode.None && (int)key < Codes;
}
