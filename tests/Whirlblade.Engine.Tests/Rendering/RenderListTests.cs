/*
 * Checks what ends up in the draw list and in which order: sorting by layer, order, depth and
 * group, canvases over the world, culling at the edge of the view, sprite grids, pivots and flips.
 * Most tests add sprites through Add, step the host, and read the list back. Add gives each sprite
 * a colour of its own, and DrawnOrder turns the quads back into names by that colour. The last
 * test builds a steady scene repeatedly and expects no allocation.
 */
using System.Numerics;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Testing;
using Whirlblade.Engine.UI;

namespace Whirlblade.Engine.Tests.Rendering;

public sealed class RenderListTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Camera camera;
    /// <summary>
    /// Number of sprites Add has made in this test; the source of their distinct colours.
    /// </summary>
    private int made;

    public RenderListTests()
    {
        RenderSystem.Of(host.Runtime).BuildsDrawList = true;
        camera = RenderTestKit.MakeCamera();
    }

    public void Dispose() => host.Dispose();

    private RenderList List => RenderSystem.Of(host.Runtime).List;

    // Each sprite gets its own colour so the drawn order can be read back from the list.
    private SpriteRenderer Add(string name, string layer, int order, float x = 0f, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = RenderTestKit.MakeSprite(name);
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        // The first sprite gets a red of 0.001, the second 0.002 and so on. Tests that use
        // DrawnOrder must not give two sprites the same colour.
        r.Color = new Color(++made / 1000f, 0.5f, 0.5f);
        return r;
    }

    /// <summary>
    /// Walks the quads from first drawn to last and notes the name of the renderer with the same
    /// colour. Quads that match none of the given renderers are left out, and a sprite that was not
    /// drawn is missing from the result, so comparing the list checks presence as well as order.
    /// </summary>
    private List<string> DrawnOrder(params SpriteRenderer[] renderers)
    {
        var names = new List<string>();
        foreach (var q in List.Quads)
            foreach (var r in renderers)
                if (q.Color == r.Color) names.Add(r.GameObject.Name);
        return names;
    }

    [Fact]
    public void WorldSortsByLayerThenOrderThenDepthThenEnableOrder()
    {
        var a = Add("a", "Foreground", 0);
        var b = Add("b", "Default", 5);
        var c = Add("c", "Default", -3);
        var d = Add("d", "Background", 100);
        var e = Add("ee", "Default", 5);
        var far = Add("far", "Default", 5);
        far.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        host.Step();
        // The layer decides first: d is in Background and comes first despite its order of 100,
        // and a in Foreground comes last. Within Default, c has the lowest order. The other three
        // share order 5: far lies deeper at z 2 and is drawn earlier, and b precedes ee because it
        // was enabled first.
        Assert.Equal(["d", "c", "far", "b", "ee", "a"], DrawnOrder(a, b, c, d, e, far));
    }

    [Fact]
    public void SortingGroupDrawsItsRenderersAsOneUnitAtTheGroupsPlace()
    {
        var groupObject = new GameObject("group");
        var group = groupObject.AddComponent<SortingGroup>();
        group.SortingOrder = 10;
        // Orders of 50 and −50 lie on both sides of low and mid, so the two sprites would be torn
        // apart if the group did not hold them together.
        var inner1 = Add("in1", "Default", 50, parent: groupObject.Transform);
        var inner0 = Add("in0", "Default", -50, parent: groupObject.Transform);
        var between = Add("mid", "Default", 20);
        var below = Add("low", "Default", 9);
        host.Step();
        // The group takes its place at order 10, between 9 and 20; inside it, the sprites' own
        // orders still decide.
        Assert.Equal(["low", "in0", "in1", "mid"], DrawnOrder(inner1, inner0, between, below));

        group.Enabled = false;
        host.Step();
        // Without the group the sprites' own orders count against the others: −50, 9, 20, 50.
        Assert.Equal(["in0", "low", "mid", "in1"], DrawnOrder(inner1, inner0, between, below));
    }

    [Fact]
    public void CanvasesDrawOverTheWorldByLayerAndOrder()
    {
        // The UI layer and an order of 1000 do not lift a world sprite over a canvas, not even
        // over the one at −5.
        var sprite = Add("world", "UI", 1000);
        var high = MakeCanvasWithImage("high", 5, new Color(0.1f, 0.2f, 0.3f));
        var low = MakeCanvasWithImage("low", -5, new Color(0.4f, 0.5f, 0.6f));
        host.Step();
        var quads = List.Quads;
        // The count also marks where the canvas quads begin in the list.
        Assert.Equal(1, List.WorldQuadCount);
        Assert.Equal(3, quads.Length);
        Assert.Equal(sprite.Color, quads[0].Color);
        Assert.Equal(low.Color, quads[1].Color);
        Assert.Equal(high.Color, quads[2].Color);
    }

    /// <summary>
    /// Returns the image, because its colour identifies the quad; a test that needs the canvas gets
    /// it with GetComponentInParent.
    /// </summary>
    private static Image MakeCanvasWithImage(string name, int order, Color color)
    {
        var canvasObject = new GameObject(name);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        var image = new GameObject(name + "-image", canvasObject.Transform).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    [Fact]
    public void OffScreenSpritesAreCulledAndToldWhenTheyComeAndGo()
    {
        var r = Add("mover", "Default", 0, x: 20f);
        var watcher = r.GameObject.AddComponent<VisibilityWatcher>();
        host.Step();
        Assert.Equal(0, List.QuadCount);
        Assert.False(r.IsVisible);

        // The left edge is at 5.89 − 0.5 = 5.39, one pixel inside the view's edge at 5.4.
        r.Transform.LocalPosition = new Vector3(5.4f + 0.49f, 0f, 0f); // sprite half width is 0.5: one sliver shows
        host.Step();
        Assert.Equal(1, List.QuadCount);
        Assert.True(r.IsVisible);

        r.Transform.LocalPosition = new Vector3(-30f, 0f, 0f);
        host.Step();
        // The first frame, with the sprite already out of view, added nothing to the log.
        Assert.Equal(["visible", "invisible"], watcher.Log);
    }

    // Beyond the view's edge by this much (world units; negative: inside), at the left, top, right and
    // bottom, rotated or not: a sprite is visible exactly when some of its quad lands on screen.
    [Theory]
    [InlineData(-0.002f, 0f, true)]
    [InlineData(0.002f, 0f, false)]
    [InlineData(0.03f, 0f, false)]
    [InlineData(0.5f, 0f, false)]
    [InlineData(-0.002f, 90f, true)]
    [InlineData(0.002f, 90f, false)]
    [InlineData(-0.002f, 180f, true)]
    [InlineData(0.03f, 180f, false)]
    public void ASpriteNearTheEdgeIsVisibleExactlyWhenItsQuadReachesTheScreen(float beyond, float turn, bool visible)
    {
        var sprites = new[] { Add("left", "Default", 0), Add("top", "Default", 0), Add("right", "Default", 0), Add("bottom", "Default", 0) };
        // A 1 × 1 unit sprite: half a unit from its centre to each side, whatever the quarter turn.
        sprites[0].Transform.LocalPosition = new Vector3(-5.4f - 0.5f - beyond, 0f, 0f);
        // The view is 19.2 units high, so its upper edge is at 9.6. With beyond at 0.002 the
        // sprite's lower edge is at 9.602, a fifth of a pixel outside; with −0.002 it is as far
        // inside.
        sprites[1].Transform.LocalPosition = new Vector3(0f, 9.6f + 0.5f + beyond, 0f);
        sprites[2].Transform.LocalPosition = new Vector3(5.4f + 0.5f + beyond, 0f, 0f);
        sprites[3].Transform.LocalPosition = new Vector3(0f, -9.6f - 0.5f - beyond, 0f);
        foreach (var r in sprites) r.Transform.LocalRotation = turn;
        host.Step();
        // The name is passed as the message, so a failure tells which side went wrong.
        foreach (var r in sprites) Assert.True(r.IsVisible == visible, r.GameObject.Name);
        Assert.Equal(visible ? 4 : 0, List.QuadCount);
    }

    [Fact]
    public void OrderLayerAndGroupChangesAfterTheFirstFrameStillReorder()
    {
        var a = Add("a", "Default", 0);
        var b = Add("b", "Default", 1);
        var groupObject = new GameObject("group");
        var group = groupObject.AddComponent<SortingGroup>();
        // The group is empty for now; it starts to matter when a moves into it.
        group.SortingOrder = 5;
        host.Step();
        Assert.Equal(["a", "b"], DrawnOrder(a, b));

        a.SortingOrder = 2;
        host.Step();
        Assert.Equal(["b", "a"], DrawnOrder(a, b));

        // The layer outranks the order: b goes on top although its order is 1 and a's is 2.
        b.SortingLayerName = "Foreground";
        a.SortingLayerName = "Background";
        host.Step();
        Assert.Equal(["a", "b"], DrawnOrder(a, b));

        b.SortingLayerName = "Default";
        a.SortingLayerName = "Default";
        // Inside the group, a counts with the group's order of 5 instead of its own 2, and still
        // comes after b at 1.
        a.Transform.SetParent(groupObject.Transform);
        host.Step();
        Assert.Equal(["b", "a"], DrawnOrder(a, b));

        // Changing the group alone must move its member: 0 is below b's order of 1.
        group.SortingOrder = 0;
        host.Step();
        Assert.Equal(["a", "b"], DrawnOrder(a, b));
    }

    [Fact]
    public void ANewLayerListAfterTheFirstFrameReordersRenderersGroupsAndCanvases()
    {
        var back = Add("back", "Background", 0);
        var plain = Add("plain", "Default", 0);
        var groupObject = new GameObject("group");
        groupObject.AddComponent<SortingGroup>().SortingLayerName = "Foreground";
        var grouped = Add("grouped", "Default", 0, parent: groupObject.Transform);
        var effect = Add("effect", "Effect", 0);
        var top = MakeCanvasWithImage("top", 0, new Color(0.1f, 0.2f, 0.3f));
        // The canvases get layers of their own, so that the new layer list has to reorder them
        // too, not just the world sprites.
        top.GetComponentInParent<Canvas>()!.SortingLayerName = "UI";
        var under = MakeCanvasWithImage("under", 0, new Color(0.4f, 0.5f, 0.6f));
        under.GetComponentInParent<Canvas>()!.SortingLayerName = "Background";
        host.Step();
        // The sprite grouped is itself in Default, but is drawn after plain because its group is
        // in Foreground.
        Assert.Equal(["back", "plain", "grouped", "effect"], DrawnOrder(back, plain, grouped, effect));
        Assert.Equal([under.Color, top.Color], CanvasColours());

        // The position in this list is the drawing order. No renderer, group or canvas is touched,
        // so a sort position worked out from the old list must be refreshed by this call or the
        // next frame.
        RenderSystem.Of(host.Runtime).SortingLayers.SetLayers("Effect", "Foreground", "Default", "UI", "Background");
        host.Step();

        // UI now stands before Background, so the two canvases swap places.
        Assert.Equal([top.Color, under.Color], CanvasColours());
        Assert.Equal(["effect", "grouped", "plain", "back"], DrawnOrder(back, plain, grouped, effect));
    }

    /// <summary>
    /// World quads fill the first WorldQuadCount places and canvas quads follow, so the slice
    /// leaves the canvas colours in drawing order.
    /// </summary>
    private Color[] CanvasColours() => List.Quads[List.WorldQuadCount..].ToArray().Select(q => q.Color).ToArray();

    // The view is 10.8 units wide: x from −5.4 to 5.4.
    [Theory]
    [InlineData(1000, 0.5f, false, 0f, 9.3f, true)]   // a 10-unit strip centred 3.9 past the edge reaches 1.1 in
    [InlineData(1000, 0.5f, false, 0f, 10.5f, false)]
    [InlineData(100, 0f, false, 0f, 5.5f, false)]     // pivot on its left: it hangs to the right, out of view
    [InlineData(100, 0f, true, 0f, 5.5f, true)]       // flipped, it hangs to the left, into view
    [InlineData(1000, 0.5f, false, 90f, 6f, false)]   // turned upright, the strip is 0.1 wide
    [InlineData(1000, 0.5f, false, 45f, 8f, true)]
    public void SpritesAreDroppedBeforeTheSortOnlyWhenNoneOfThemCanShow(int width, float pivotX, bool flip, float rotation, float x, bool drawn)
    {
        var go = new GameObject("strip");
        go.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        go.Transform.LocalRotation = rotation;
        var r = go.AddComponent<SpriteRenderer>();
        // At 100 pixels per unit, a width of 1000 gives 10 units and a height of 10 gives 0.1.
        // Centred at 10.5, the strip starts at 5.5 and misses the edge at 5.4. Turned by 45
        // degrees at x 8, it reaches about 3.57 to the left, to 4.43, and shows.
        r.Sprite = RenderTestKit.MakeSprite("strip", w: width, h: 10, pivot: new Vector2(pivotX, 0.5f));
        r.FlipX = flip;
        host.Step();
        Assert.Equal(drawn ? 1 : 0, List.QuadCount);
        Assert.Equal(drawn, r.IsVisible);
    }

    [Fact]
    public void ASpriteGridDrawsOnlyTheCellsInViewAndScrollsWithItsObject()
    {
        var root = new GameObject("ground");
        var grid = root.AddComponent<SpriteGrid>();
        // 50 px make a tile of half a unit. The centres start a quarter unit in from −20, which
        // puts the tile edges on multiples of 0.5.
        var sprite = RenderTestKit.MakeSprite("tile", w: 50, h: 50);
        // A 40 × 40 unit field of half-unit tiles; the view sees 10.8 × 19.2 of it.
        for (var i = 0; i < 80; i++)
            for (var j = 0; j < 80; j++)
                grid.Add(sprite, new Vector2(-20f + 0.25f + i * 0.5f, -20f + 0.25f + j * 0.5f));
        // The view ends at 5.4 and 9.6, between tile edges, so the outer tiles are partly seen and
        // still count: 11 / 0.5 = 22 columns and 20 / 0.5 = 40 rows, out of 6400 tiles.
        host.Step();
        // Columns from −5.5 to 5.5 and rows from −10 to 10 touch the view.
        Assert.Equal(22 * 40, List.QuadCount);
        Assert.True(grid.IsVisible);
        var (min, max) = RenderTestKit.Bounds(List.Quad(0));
        Assert.Equal(50f, max.X - min.X, 3); // 100 screen pixels per unit

        // The field now starts at −20 + 25 = 5. Its second column starts at 5.5, past the edge at
        // 5.4, so the 40 rows show one tile each.
        root.Transform.LocalPosition = new Vector3(25f, 0f, 0f); // one column of tiles (world x 5 to 5.5) remains
        host.Step();
        Assert.Equal(40, List.QuadCount);

        // The left edge is now at 40, so the whole field is out of view, and the grid reports that
        // as a renderer does.
        root.Transform.LocalPosition = new Vector3(60f, 0f, 0f);
        host.Step();
        Assert.Equal(0, List.QuadCount);
        Assert.False(grid.IsVisible);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(30f, 1f)]
    [InlineData(-75f, -1.5f)]
    public void AGridTileIsTheSameQuadAsASpriteRendererInItsPlace(float rotation, float scale)
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalRotation = rotation;
        // The negative scale in one of the cases mirrors the children, so the order of the corners
        // is checked as well as their places.
        parent.Transform.LocalScale = new Vector3(scale, 1f, 1f);
        parent.Transform.LocalPosition = new Vector3(0.5f, -1f, 0f);
        // Unequal sides and a pivot off the centre make a mix-up of axes or a wrong turning point
        // visible in the corners.
        var sprite = RenderTestKit.MakeSprite("tile", w: 64, h: 40, pivot: new Vector2(0.25f, 0.75f));
        var grid = new GameObject("grid", parent.Transform).AddComponent<SpriteGrid>();
        grid.Add(sprite, new Vector2(1f, 2f));
        var single = new GameObject("single", parent.Transform);
        // The grid sits at the parent's origin, so this local position is the same point as the
        // tile's offset in the grid.
        single.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        single.AddComponent<SpriteRenderer>().Sprite = sprite;
        host.Step();
        Assert.Equal(2, List.QuadCount);
        var (a, b) = (List.Quad(0), List.Quad(1));
        // Which quad came from the grid does not matter, since the two must be equal. Positions
        // may differ by rounding, hence the two decimals.
        foreach (var (p, q) in new[] { (a.P0, b.P0), (a.P1, b.P1), (a.P2, b.P2), (a.P3, b.P3), (a.Uv0, b.Uv0), (a.Uv3, b.Uv3) })
        {
            Assert.Equal(q.X, p.X, 2);
            Assert.Equal(q.Y, p.Y, 2);
        }
    }

    [Fact]
    public void InactiveObjectsAndDisabledRenderersDrawNothing()
    {
        var r = Add("x", "Default", 0);
        var parent = new GameObject("parent");
        var child = Add("child", "Default", 0, parent: parent.Transform);
        // Two ways to be off: r through its own Enabled flag, child through an inactive parent.
        r.Enabled = false;
        parent.SetActive(false);
        host.Step();
        Assert.Equal(0, List.QuadCount);
        // Switching the parent back on returns its child without a new renderer being made, while
        // r stays disabled.
        parent.SetActive(true);
        host.Step();
        Assert.Equal(1, List.QuadCount);
        Assert.Equal(child.Color, List.Quads[0].Color);
    }

    [Fact]
    public void SpriteSitsOnItsPivotAtHundredPixelsPerUnitAndFlipsAboutIt()
    {
        host.Runtime.Screen.Width = 1080;
        host.Runtime.Screen.Height = 1920;
        var r = Add("s", "Default", 0);
        r.Sprite = RenderTestKit.MakeSprite("s", 200, 100, pivot: new Vector2(0f, 0f));
        r.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
        host.Step();
        var q = List.Quads[0];
        // 1080 px for 10.8 units: 100 px per unit; world (1, 1) is pixel (640, 860).
        Assert.Equal(new Vector2(640f, 760f), q.P0);
        // The pivot is the sprite's lower left corner, so from (640, 860) it spans 200 px to the
        // right and 100 px up. Screen y grows downwards, which is why the top is at 760.
        Assert.Equal(new Vector2(840f, 860f), q.P3);
        Assert.Equal(new Vector2(10f, 20f), q.Uv0);
        // The region starts at (10, 20) on the page, and its size of 200 × 100 is added.
        Assert.Equal(new Vector2(210f, 120f), q.Uv3);

        r.FlipX = true;
        host.Step();
        q = List.Quads[0];
        Assert.Equal(new Vector2(640f, 760f), q.P0);
        // The flip mirrors about the pivot: P0 stays at x 640, and P3 goes from 640 + 200 to 640 −
        // 200 = 440.
        Assert.Equal(new Vector2(440f, 860f), q.P3);
    }

    [Fact]
    public void ASteadySceneBuildsWithoutAllocating()
    {
        // Mixes two layers, seven orders and ten x positions from −5 to 4, all in view, so the
        // sort has real work to do and nothing is culled.
        for (var i = 0; i < 200; i++) Add("s" + i, i % 2 == 0 ? "Default" : "Foreground", i % 7, x: (i % 10) - 5f);
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.Zero, new Vector3(1, 1, 0), new Vector3(2, 0, 0)]);
        var canvas = MakeCanvasWithImage("ui", 0, Color.White);
        canvas.Type = ImageType.Filled;
        canvas.FillAmount = 0.3f;
        // Three frames let the buffers reach their final size before the measurement starts.
        host.Step(3);
        var system = RenderSystem.Of(host.Runtime);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Calls Build directly instead of stepping the host, so that the allocations counted are
        // those of building the list and not of the rest of a frame.
        for (var i = 0; i < 10; i++) system.Build();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
