using Whirlblade.Engine;

namespace Whirlblade.Desktop.Input;

/// <summary>The keys as polled once a frame, each an <see cref="EventLatch"/> fed by the window's key events.</summary>
internal sealed class KeyLatch
{
    private static readonly int Codes = (int)Enum.GetValues<KeyCode>().Max() + 1;

    private readonly bool[] polled = new bool[Codes];
    private readonly EventLatch[] latches = new EventLatch[Codes];

    public void Down(KeyCode key)
    {
        if (Known(key)) latches[(int)key].Down();
    }

    public void Up(KeyCode key)
    {
        if (Known(key)) latches[(int)key].Up();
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
            if (latches[i].Read(polled[i])) held.Add((KeyCode)i);
            polled[i] = false;
        }
    }

    private static bool Known(KeyCode key) => key > KeyCode.None && (int)key < Codes;
}
