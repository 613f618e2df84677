using System.Numerics;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Testing;
using Whirlblade.Engine.UI;

namespace Whirlblade.Engine.Tests.Rendering;

/// <summary>
/// With the draw list off, a frame still tells every kind of renderer when it comes into view and when it
/// leaves, at the same frames and in the same order as a frame that builds the list; and the canvases
/// are placed the same.
/// </summary>
public sealed class VisibilityWithoutDrawListTests
{
    private sealed class Teller : Behaviour
    {
        public List<string>? Log;
        protected internal override void OnBecameVisible() => Log!.Add(GameObject.Name + " in");
        protected internal override void OnBecameInvisible() => Log!.Add(GameObject.Name + " out");
    }

    // Grows a panel after the pointer pass, as a click handler would, so only the draw pass places its child.
    private sealed class PanelGrower(RectTransform panel) : IFrameHook
    {
        public void Run() => panel.SizeDelta += new Vector2(7f, 3f);
    }

    private sealed record Run(List<string> Log, int Quads, List<Vector3> Placed);

    private static Run Play(bool drawList)
    {
        using var host = new TestHost();
        var system = RenderSystem.Of(host.Runtime);
        system.BuildsDrawList = drawList;
        RenderTestKit.MakeCamera();
        var log = new List<string>();
        var movers = new List<(Transform Transform, float Start, float Speed)>();

        void Watch(Renderer r, int order, float start, float speed)
        {
            r.SortingOrder = order;
            r.GameObject.AddComponent<Teller>().Log = log;
            movers.Add((r.Transform, start, speed));
        }

        // Made in one order, drawn in another: the two that cross together are told in draw order.
        var late = new GameObject("late").AddComponent<SpriteRenderer>();
        late.Sprite = RenderTestKit.MakeSprite("late");
        Watch(late, 5, -12f, 0.5f);
        var early = new GameObject("early").AddComponent<SpriteRenderer>();
        early.Sprite = RenderTestKit.MakeSprite("early");
        Watch(early, 1, -12f, 0.5f);

        var sliced = new GameObject("sliced").AddComponent<SpriteRenderer>();
        sliced.Sprite = RenderTestKit.MakeSprite("sliced", 60, 60, new Vector4(10f));
        sliced.DrawMode = SpriteDrawMode.Sliced;
        sliced.Size = new Vector2(3f, 1f);
        Watch(sliced, 2, 14f, -0.6f);

        // A strip of tiles far longer than the view: in view while any tile is.
        var grid = new GameObject("grid").AddComponent<SpriteGrid>();
        var tile = RenderTestKit.MakeSprite("tile");
        for (var i = 0; i < 30; i++) grid.Add(tile, new Vector2(i, 0.5f * (i % 3)));
        Watch(grid, 3, -45f, 1.1f);

        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(0f, 0f, 0f), new Vector3(2f, 1f, 0f), new Vector3(4f, -1f, 0f)]);
        line.UseWorldSpace = false;
        Watch(line, 4, 10f, -0.45f);

        var sparks = new GameObject("sparks").AddComponent<ParticleEmitter>();
        sparks.Seed = 5;
        sparks.WorldSpace = false;
        sparks.Looping = true;
        sparks.RateOverTime = 40f;
        sparks.SpeedMin = 0.5f;
        sparks.SpeedMax = 2f;
        Watch(sparks, 0, -9f, 0.3f);

        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var panel = new GameObject("panel", canvas.Transform).AddComponent<Image>();
        panel.RectTransform.SizeDelta = new Vector2(200f, 100f);
        var badge = new GameObject("badge", panel.Transform).AddComponent<Image>();
        badge.RectTransform.AnchorMin = badge.RectTransform.AnchorMax = Vector2.One;
        host.Runtime.UiPhase.Add(FrameOrder.UiPointer + 1, new PanelGrower(panel.RectTransform));

        var placed = new List<Vector3>();
        for (var frame = 0; frame < 80; frame++)
        {
            foreach (var (t, start, speed) in movers) t.LocalPosition = new Vector3(start + frame * speed, frame % 7 * 0.3f, 0f);
            host.Step();
            log.Add("frame " + frame);
            placed.Add(badge.Transform.LocalPosition);
        }
        return new Run(log, system.List.QuadCount, placed);
    }

    [Fact]
    public void ComingIntoAndLeavingTheViewIsToldAsWhenDrawing()
    {
        var drawn = Play(drawList: true);
        var probed = Play(drawList: false);

        Assert.Equal(drawn.Log, probed.Log);
        foreach (var name in new[] { "late", "early", "sliced", "grid", "line", "sparks" })
        {
            Assert.Contains(name + " in", drawn.Log);
            Assert.Contains(name + " out", drawn.Log);
        }
        var together = drawn.Log.IndexOf("early in");
        Assert.Equal("late in", drawn.Log[together + 1]);
        Assert.True(drawn.Quads > 0);
        Assert.Equal(0, probed.Quads);
        Assert.Equal(drawn.Placed, probed.Placed);
        Assert.NotEqual(drawn.Placed[0], drawn.Placed[^1]);
    }
}
