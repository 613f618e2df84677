using System.Globalization;
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Rendering;

namespace Whirlblade.Desktop.Showcase;

/// <summary>
/// Picked up when the pointer goes down on it, then follows the pointer (keeping the grab offset)
/// until release. Start and drop positions go to the log in screen pixels, for the window tests.
/// </summary>
internal sealed class PointerFollower : Behaviour
{
    /// <summary>World units from the centre that still pick it up.</summary>
    public float GrabRadius = 0.8f;

    private bool dragging;
    private Vector2 grabOffset;

    public bool IsDragged => dragging;

    protected override void Start() => Log.Info("Follower at screen " + ScreenText());

    protected override void Update()
    {
        var camera = Camera.Main;
        if (camera is null) return;
        var pointer = camera.ScreenToWorldPoint(Engine.Input.PointerPosition);
        var position = Transform.Position2D;
        if (!dragging && Engine.Input.GetPointerDown() && Vector2.Distance(pointer, position) <= GrabRadius)
        {
            dragging = true;
            grabOffset = position - pointer;
        }
        if (!dragging) return;
        var target = pointer + grabOffset;
        Transform.Position = new Vector3(target, Transform.Position.Z);
        if (Engine.Input.GetPointer()) return;
        dragging = false;
        Log.Info("Follower dropped at screen " + ScreenText());
    }

    private string ScreenText()
    {
        var camera = Camera.Main;
        var screen = camera is null ? Vector2.Zero : camera.WorldToScreenPoint(Transform.Position2D);
        return string.Create(CultureInfo.InvariantCulture, $"({screen.X:F1}, {screen.Y:F1})");
    }
}
