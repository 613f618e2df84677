using System.Numerics;
using System.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Whirlblade.Desktop.Hosting;
using Whirlblade.Engine;

namespace Whirlblade.Desktop.Input;

/// <summary>
/// Mouse button 0 or the first touch as the primary pointer, in game-viewport pixels (the letterbox
/// bars taken off); the keys held (a tap shorter than a frame included); text typed into the window
/// since the last poll.
/// </summary>
internal sealed class DesktopInputSource : IInputSource, IDisposable
{
    private readonly StringBuilder typed = new();
    private readonly Keys[] pressedKeys = new Keys[32];
    private readonly PressLatch button = new();
    private readonly SdlButtonWatch? buttonEvents;
    // Keys are polled once a frame too: their events catch a tap shorter than a frame.
    private readonly KeyLatch keyLatch = new();
    private readonly GameWindow window;

    public DesktopInputSource(GameWindow window)
    {
        this.window = window;
        window.TextInput += OnTextInput;
        window.KeyDown += OnKeyDown;
        window.KeyUp += OnKeyUp;
        buttonEvents = SdlButtonWatch.Start(button);
    }

    /// <summary>Where the game is drawn inside the window; set by the host when the window changes.</summary>
    public GameViewport Viewport { get; set; }

    public void Poll(ref InputSnapshot snapshot, HashSet<KeyCode> keys, StringBuilder typedText)
    {
        ReadPointer(ref snapshot);

        var keyboard = Keyboard.GetState();
        var count = Math.Min(keyboard.GetPressedKeyCount(), pressedKeys.Length);
        if (count > 0) keyboard.GetPressedKeys(pressedKeys);
        for (var i = 0; i < count; i++) keyLatch.Polled(KeyMap.ToKeyCode(pressedKeys[i]));
        keyLatch.Read(keys);

        typedText.Append(typed);
        typed.Clear();
    }

    private void ReadPointer(ref InputSnapshot snapshot)
    {
        var touches = TouchPanel.GetState();
        if (touches.Count > 0)
        {
            var touch = touches[0];
            snapshot.PointerPressed = touch.State is TouchLocationState.Pressed or TouchLocationState.Moved;
            snapshot.PointerPosition = Viewport.FromWindow(touch.Position.X, touch.Position.Y);
            return;
        }

        var mouse = Mouse.GetState();
        var pressed = mouse.LeftButton == ButtonState.Pressed;
        float x = mouse.X, y = mouse.Y;
        if (SdlMouse.TryRead(out var sdlX, out var sdlY, out var sdlDown))
        {
            x = sdlX;
            y = sdlY;
            pressed |= sdlDown;
        }
        snapshot.PointerPressed = button.Read(pressed, ref x, ref y);
        snapshot.PointerPosition = Viewport.FromWindow(x, y);
    }

    public void Dispose()
    {
        window.TextInput -= OnTextInput;
        window.KeyDown -= OnKeyDown;
        window.KeyUp -= OnKeyUp;
        buttonEvents?.Dispose();
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e) => keyLatch.Down(KeyMap.ToKeyCode(e.Key));

    private void OnKeyUp(object? sender, InputKeyEventArgs e) => keyLatch.Up(KeyMap.ToKeyCode(e.Key));

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        // Backspace, Enter and Tab arrive as keys; only printable characters are text.
        if (!char.IsControl(e.Character)) typed.Append(e.Character);
    }
}
