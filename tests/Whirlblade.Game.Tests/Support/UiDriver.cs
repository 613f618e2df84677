using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

namespace Whirlblade.Game.Tests.Support;

/// <summary>Drives canvases like a player: presses at where an element is drawn, the back key.</summary>
public static class UiDriver
{
    /// <summary>The element's centre in screen pixels (top-left origin), as the last frame laid it out.</summary>
    public static Vector2 ScreenCenter(GameObject element)
    {
        var rect = element.GetComponent<RectTransform>() ?? throw new ArgumentException($"{element.Name} is not a UI element.");
        var r = rect.Rect;
        var world = Vector2.Transform(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), element.Transform.LocalToWorld);
        return new Vector2(world.X, Runtime.Current.Screen.Height - world.Y);
    }

    /// <summary>Press and release at <paramref name="at"/>, with frames between as a finger takes.</summary>
    public static void Click(GameTestHost host, Vector2 at)
    {
        host.Pointer.Press(at);
        host.Step(2);
        host.Pointer.Release();
        host.Step(2);
    }

    public static void Click(GameTestHost host, GameObject element) => Click(host, ScreenCenter(element));

    public static void Click(GameTestHost host, Component element) => Click(host, element.GameObject);

    public static void PressBack(GameTestHost host)
    {
        host.Pointer.KeyDown(KeyCode.Escape);
        host.Step();
        host.Pointer.KeyUp(KeyCode.Escape);
        host.Step();
    }
}
