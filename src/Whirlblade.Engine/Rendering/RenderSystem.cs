using System.Numerics;
using Whirlblade.Engine.UI;

namespace Whirlblade.Engine.Rendering;

/// <summary>
/// Builds the frame's <see cref="RenderList"/> in the runtime's render slot: the world pass (renderers
/// whose bounds miss the main camera's view dropped first, the rest sorted by layer, order and group),
/// then the canvases by layer and order, each in hierarchy order. In the UI phase before it, the same canvases are laid out
/// for the pointer pass, so UI handlers run before the frame is drawn. One per runtime; allocation-free
/// once its buffers have grown.
/// </summary>
public sealed partial class RenderSystem : IFrameHook
{
    public const string AtlasPath = "Sprites/atlas";

    private readonly Runtime runtime;
    private readonly List<Camera> cameras = new();
    private readonly List<Renderer> renderers = new();
    private readonly List<Canvas> canvases = new();
    private readonly RenderBuilder builder = new();
    private readonly List<Renderer> leftView = new();
    // Made once: a struct comparer would box and make a delegate on every sort.
    private readonly Comparison<DrawEntry> compareEntries = CompareEntries;
    private readonly Comparison<Canvas> compareCanvases = CompareCanvases;
    private DrawEntry[] entries = new DrawEntry[256];
    private Renderer[] reorder = new Renderer[256];
    private Canvas[] canvasOrder = new Canvas[8];
    private int sequence;
    private SpriteAtlas? atlas;
    private bool atlasLoaded;
    private long builtFrame = -1;
    private int groupVersion;

    private RenderSystem(Runtime runtime)
    {
        this.runtime = runtime;
        EventSystem = new EventSystem(runtime);
        runtime.Resources.RegisterLoader(LoadSprite);
        runtime.Resources.RegisterLoader(path => path == AtlasPath ? Atlas : null);
        runtime.UiPhase.Add(FrameOrder.UiPointer, new UiPointerPass(this));
        runtime.RenderSlot.Add(FrameOrder.BuildRenderList, this);
    }

    /// <summary>The render system of a runtime, made on first use.</summary>
    public static RenderSystem Of(Runtime runtime) => runtime.Services.GetOrAdd(runtime, static r => new RenderSystem(r));

    public SortingLayers SortingLayers { get; } = new();
    public TextureRegistry Textures { get; } = new();
    public EventSystem EventSystem { get; }

    /// <summary>The last frame built.</summary>
    public RenderList List => builder.List;

    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            for (var i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].GameObject.Tag == Camera.MainCameraTag) return cameras[i];
                first ??= cameras[i];
            }
            return first;
        }
    }

    /// <summary>The sprite atlas at "Sprites/atlas" (.json beside its page), or null when there is none.</summary>
    public SpriteAtlas? Atlas
    {
        get
        {
            if (atlasLoaded) return atlas;
            atlasLoaded = true;
            atlas = LoadAtlas(AtlasPath);
            return atlas;
        }
    }

    internal int NextSequence() => ++sequence;

    internal void AddCamera(Camera camera) => cameras.Add(camera);
    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

    /// <summary>A sorting group came, went or moved in the order: renderers look for theirs again.</summary>
    internal void GroupsChanged() => groupVersion++;

    internal void AddRenderer(Renderer renderer)
    {
        renderer.Sequence = NextSequence();
        renderer.ListIndex = renderers.Count;
        renderers.Add(renderer);
    }

    // Swap-remove: the sort keys decide the drawing order; the list's order only makes the sort cheap.
    internal void RemoveRenderer(Renderer renderer)
    {
        var index = renderer.ListIndex;
        if (index < 0) return;
        var last = renderers.Count - 1;
        if (index != last)
        {
            var moved = renderers[last];
            renderers[index] = moved;
            moved.ListIndex = index;
        }
        renderers.RemoveAt(last);
        renderer.ListIndex = -1;
    }

    internal void AddCanvas(Canvas canvas)
    {
        canvas.Sequence = NextSequence();
        canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Builds the list unless this frame's is built already (a backend that drew outside the render slot).</summary>
    public void BuildIfStale()
    {
        if (builtFrame != runtime.Clock.FrameCount) Build();
    }

    void IFrameHook.Run() => Build();

    /// <summary>Builds this frame's list.</summary>
    public void Build()
    {
        builtFrame = runtime.Clock.FrameCount;
        var screen = runtime.Screen;
        builder.Begin(screen.Width, screen.Height);
        var camera = MainCamera;
        List.ClearColor = camera?.BackgroundColor ?? Color.Black;
        if (camera is not null) BuildWorld(camera);
        List.WorldQuadCount = List.QuadCount;
        BuildCanvases(builder);
    }

    /// <summary>Lays out the canvases and collects the pointer targets, then delivers this frame's pointer events.</summary>
    internal void RunPointerPass()
    {
        EventSystem.BeginTargets();
        BuildCanvases(null);
        EventSystem.Process();
    }

    private void BuildWorld(Camera camera)
    {
        var worldToScreen = camera.WorldToScreenMatrix;
        var screen = runtime.Screen;
        var view = ViewRect.OfScreen(worldToScreen, screen.Width, screen.Height);
        var stamp = ((long)runtime.HierarchyVersion << 32) | (uint)groupVersion;
        var count = renderers.Count;
        if (entries.Length < count) entries = new DrawEntry[Math.Max(count, entries.Length * 2)];
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            var r = renderers[i];
            if (!r.MayBeInView(view))
            {
                if (r.IsVisible) leftView.Add(r);
                continue;
            }
            if (r.KeyStamp != stamp) r.RefreshKeys(stamp);
            var z = DescendingKey(r.Transform.WorldZ);
            ref var e = ref entries[n++];
            e.Renderer = r;
            e.Outer = r.OuterKey;
            e.Inner = r.InnerKey;
            e.Last = ((ulong)z << 32) | (uint)r.Sequence;
            var group = r.Group;
            e.Group = group is null ? (ulong)z << 32 : ((ulong)DescendingKey(group.Transform.WorldZ) << 32) | (uint)group.Sequence;
        }
        var span = entries.AsSpan(0, n);
        if (!NearlySortedInPlace(span)) span.Sort(compareEntries);
        KeepDrawOrder(span);
        builder.WorldToScreen = worldToScreen;
        for (var i = 0; i < n; i++)
        {
            var r = span[i].Renderer;
            span[i].Renderer = null!;
            builder.AnyVisible = false;
            r.Emit(builder);
            if (builder.AnyVisible != r.IsVisible) r.SetVisible(builder.AnyVisible);
        }
        // After the list is reordered and emitted: the callbacks may enable or disable renderers.
        for (var i = 0; i < leftView.Count; i++) leftView[i].SetVisible(false);
        leftView.Clear();
    }

    /// <summary>
    /// Insertion sort with a budget: the renderer list keeps last frame's draw order, so the entries come
    /// nearly sorted and this is one pass. False, with the span partly moved, when the budget runs out.
    /// </summary>
    private static bool NearlySortedInPlace(Span<DrawEntry> span)
    {
        var budget = 4 * span.Length + 64;
        for (var i = 1; i < span.Length; i++)
        {
            if (Compare(in span[i - 1], in span[i]) <= 0) continue;
            var item = span[i];
            var j = i - 1;
            while (j >= 0 && Compare(in span[j], in item) > 0)
            {
                span[j + 1] = span[j];
                j--;
                if (--budget < 0)
                {
                    span[j + 1] = item;
                    return false;
                }
            }
            span[j + 1] = item;
        }
        return true;
    }

    /// <summary>Reorders the renderer list: this frame's drawn ones in draw order, then the rest as they were.</summary>
    private void KeepDrawOrder(ReadOnlySpan<DrawEntry> drawn)
    {
        var count = renderers.Count;
        if (drawn.Length == count)
        {
            for (var i = 0; i < count; i++) Place(drawn[i].Renderer, i);
            return;
        }
        // The culled keep their order behind the drawn; stamp the drawn first so they can be told apart.
        for (var i = 0; i < drawn.Length; i++) drawn[i].Renderer.ListIndex = -2 - i;
        var culled = drawn.Length;
        if (reorder.Length < count) reorder = new Renderer[Math.Max(count, reorder.Length * 2)];
        for (var i = 0; i < count; i++)
        {
            var r = renderers[i];
            if (r.ListIndex >= 0) reorder[culled++] = r;
        }
        for (var i = 0; i < drawn.Length; i++) Place(drawn[i].Renderer, i);
        for (var i = drawn.Length; i < count; i++)
        {
            Place(reorder[i], i);
            reorder[i] = null!;
        }
    }

    private void Place(Renderer r, int index)
    {
        renderers[index] = r;
        r.ListIndex = index;
    }

    /// <summary>A float as an unsigned number that sorts the other way round: the camera looks toward +Z, the farther draws first.</summary>
    private static uint DescendingKey(float value)
    {
        var bits = BitConverter.SingleToUInt32Bits(value);
        var ascending = (bits & 0x80000000u) != 0 ? ~bits : bits | 0x80000000u;
        return ~ascending;
    }

    /// <summary>Visits the root canvases in draw order: drawing into <paramref name="into"/>, or, without one, collecting pointer targets.</summary>
    private void BuildCanvases(RenderBuilder? into)
    {
        var count = canvases.Count;
        if (canvasOrder.Length < count) canvasOrder = new Canvas[Math.Max(count, canvasOrder.Length * 2)];
        var roots = 0;
        for (var i = 0; i < count; i++)
            if (canvases[i].IsRootCanvas) canvasOrder[roots++] = canvases[i];
        var span = canvasOrder.AsSpan(0, roots);
        span.Sort(compareCanvases);
        var screen = runtime.Screen;
        // Canvas space is screen pixels with y up; the list wants y down.
        var canvasToScreen = new Matrix3x2(1f, 0f, 0f, -1f, 0f, screen.Height);
        if (into is not null) into.WorldToScreen = canvasToScreen;
        for (var i = 0; i < roots; i++)
        {
            var canvas = span[i];
            span[i] = null!;
            canvas.Layout(screen.Width, screen.Height);
            if (into is not null) canvas.Emit(into);
            else canvas.CollectTargets(EventSystem, canvasToScreen);
        }
    }

    private static int CompareCanvases(Canvas a, Canvas b)
    {
        var c = a.SortingLayerIndex.CompareTo(b.SortingLayerIndex);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    /// <summary>One renderer's place in the frame: group layer and order, group Z and group, own layer and order, own Z and enable order.</summary>
    private struct DrawEntry
    {
        public Renderer Renderer;
        public ulong Outer;
        public ulong Group;
        public ulong Inner;
        public ulong Last;
    }

    private static int CompareEntries(DrawEntry a, DrawEntry b) => Compare(in a, in b);

    private static int Compare(in DrawEntry a, in DrawEntry b)
    {
        var c = a.Outer.CompareTo(b.Outer);
        if (c != 0) return c;
        c = a.Group.CompareTo(b.Group);
        if (c != 0) return c;
        c = a.Inner.CompareTo(b.Inner);
        return c != 0 ? c : a.Last.CompareTo(b.Last);
    }
}
