using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

namespace Whirlblade.Game.Tests.Support;

/// <summary>Drives canvases like a player: presses at where an element is drawn, the back key.</summary>
public static class UiDriver
{
    /// <summary>The element's centre in screen pixels (top-left origin), as the last frame laid it out.</summary>
    public static Vector2 ScreenCenter(GameObject element) => UiPoint.ScreenCenter(element);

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
