using System.Numerics;
using System.Text;

namespace Whirlblade.Engine.Testing;

/// <summary>An input source driven by a test: press, drag and release the pointer, hold keys, type text.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<KeyCode> keys = new();
    private readonly StringBuilder pendingText = new();
    private bool pressed;
    private bool tapped;
    private Vector2 position;

    public bool IsPressed => pressed;
    public Vector2 Position => position;

    public void Press(Vector2 screen)
    {
        position = screen;
        pressed = true;
    }

    public void MoveTo(Vector2 screen) => position = screen;

    public void Release() => pressed = false;

    /// <summary>A press and release that both happen before the next poll.</summary>
    public void Tap(Vector2 screen)
    {
        position = screen;
        tapped = true;
    }

    public void KeyDown(KeyCode key) => keys.Add(key);
    public void KeyUp(KeyCode key) => keys.Remove(key);
    public void Type(string text) => pendingText.Append(text);

    void IInputSource.Poll(ref InputSnapshot snapshot, HashSet<KeyCode> held, StringBuilder typedText)
    {
        snapshot.PointerPressed = pressed;
        snapshot.PointerPosition = position;
        snapshot.PointerTapped = tapped;
        tapped = false;
        foreach (var k in keys) held.Add(k);
        typedText.Append(pendingText);
        pendingText.Clear();
    }
}
