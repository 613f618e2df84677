/*
 * Builds the sprites and the camera that rendering tests draw with, and measures the quads that
 * come out. MakeSprite takes its page from whichever runtime is current at the call.
 */
using System.Numerics;
using Whirlblade.Engine.Rendering;

namespace Whirlblade.Engine.Tests.Rendering;

/// <summary>Sprites on a fake page and measures of the built quads.</summary>
internal static class RenderTestKit
{
    public static Sprite MakeSprite(string name = "s", int w = 100, int h = 100, Vector4 border = default, Vector2? pivot = null)
    {
        var page = RenderSystem.Of(Runtime.Current).Textures.GetOrAdd("Sprites/test.png", 512, 512);
        return new Sprite(name, page, 10, 20, w, h, pivot ?? new Vector2(0.5f, 0.5f), border);
    }

    public static Camera MakeCamera(float size = 9.6f)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    /// <summary>Area on screen of the quads, counting each quad as its two triangles.</summary>
    public static float Area(ReadOnlySpan<RenderQuad> quads)
    {
        // The triangles share the P1–P2 edge, so the corners run in strip order, not around the
        // rim. Overlapping quads are counted once each.
        var sum = 0f;
        foreach (var q in quads) sum += Triangle(q.P0, q.P1, q.P2) + Triangle(q.P1, q.P3, q.P2);
        return sum;
    }

    /// <summary>
    /// Half the cross product of two edges; Abs makes winding irrelevant. (0,0), (2,0), (0,3) gives
    /// 3.
    /// </summary>
    public static float Triangle(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;

    public static (Vector2 Min, Vector2 Max) Bounds(in RenderQuad q) =>
        (Vector2.Min(Vector2.Min(q.P0, q.P1), Vector2.Min(q.P2, q.P3)), Vector2.Max(Vector2.Max(q.P0, q.P1), Vector2.Max(q.P2, q.P3)));
}
