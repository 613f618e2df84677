using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

/// <summary>Where a UI element is drawn, in screen pixels (top-left origin), as the last frame laid it out.</summary>
internal static class UiPoint
{
    public static Vector2 ScreenCenter(GameObject element)
    {
        var rect = element.GetComponent<RectTransform>() ?? throw new ArgumentException($"{element.Name} is not a UI element.");
        var r = rect.Rect;
        var world = Vector2.Transform(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), element.Transform.LocalToWorld);
        return new Vector2(world.X, Runtime.Current.Screen.Height - world.Y);
    }
}
