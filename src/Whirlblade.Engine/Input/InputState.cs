using System.Numerics;
using System.Text;

namespace Whirlblade.Engine;

/// <summary>
/// Input as seen by the game this frame. The pointer's down and up are also latched for the fixed
/// step, so a press during a frame that runs no fixed step (slow time) still reaches FixedUpdate.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<KeyCode> held = new();
    private readonly HashSet<KeyCode> previous = new();
    private readonly StringBuilder typed = new();
    private InputSnapshot snapshot;
    private bool wasPressed;
    private bool fixedDownLatch;
    private bool fixedUpLatch;

    public IInputSource? Source { get; set; }

    /// <summary>When off (the game's choice), only the first touch counts; sources read it.</summary>
    public bool MultiTouchEnabled { get; set; }

    /// <summary>The development keys (K wins, Space pauses the monsters) act only when the program was asked for them.</summary>
    public bool DevelopmentKeysEnabled { get; set; }

    public bool PointerDown { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerUp { get; private set; }
    public Vector2 PointerPosition { get; private set; }

    /// <summary>A down since the previous fixed step; true during every fixed step of the frame that saw it.</summary>
    public bool PointerDownAtFixedStep { get; private set; }
    public bool PointerUpAtFixedStep { get; private set; }

    /// <summary>Text typed since the last frame.</summary>
    public string TypedText { get; private set; } = "";

    public bool GetKey(KeyCode key) => held.Contains(key);
    public bool GetKeyDown(KeyCode key) => held.Contains(key) && !previous.Contains(key);
    public bool GetKeyUp(KeyCode key) => !held.Contains(key) && previous.Contains(key);

    internal void Poll()
    {
        previous.Clear();
        foreach (var k in held) previous.Add(k);
        held.Clear();
        typed.Clear();
        snapshot.PointerTapped = false;
        Source?.Poll(ref snapshot, held, typed);
        TypedText = typed.Length == 0 ? "" : typed.ToString();

        var pressed = snapshot.PointerPressed;
        PointerDown = (pressed && !wasPressed) || (snapshot.PointerTapped && !wasPressed);
        PointerUp = (!pressed && wasPressed) || (snapshot.PointerTapped && !pressed);
        PointerHeld = pressed;
        PointerPosition = snapshot.PointerPosition;
        wasPressed = pressed;
        if (PointerDown) fixedDownLatch = true;
        if (PointerUp) fixedUpLatch = true;
    }

    internal void BeginFixedStep()
    {
        PointerDownAtFixedStep = fixedDownLatch;
        PointerUpAtFixedStep = fixedUpLatch;
    }

    internal void EndFixedSteps(bool anyStepRan)
    {
        if (!anyStepRan) return;
        fixedDownLatch = false;
        fixedUpLatch = false;
        PointerDownAtFixedStep = false;
        PointerUpAtFixedStep = false;
    }
}
