using System.Numerics;
using Whirlblade.Engine.UI;

namespace Whirlblade.Engine.Rendering;

/// <summary>
/// Builds the frame's <see cref="RenderList"/> in the runtime's render slot: the world pass (renderers
/// sorted by layer, order and group, culled against the main camera's view), then the canvases by
/// layer and order, each in hierarchy order. In the UI phase before it, the same canvases are laid out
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
    private readonly Comparison<DrawEntry> compareEntries = CompareEntries;
    private readonly Comparison<Canvas> compareCanvases = CompareCanvases;
    private DrawEntry[] entries = new DrawEntry[256];
    private Canvas[] canvasOrder = new Canvas[8];
    private int sequence;
    private SpriteAtlas? atlas;
    private bool atlasLoaded;
    private long builtFrame = -1;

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
    public static RenderSystem Of(Runtime runtime)
    {
        var system = runtime.Services.Get<RenderSystem>();
        if (system is null)
        {
            system = new RenderSystem(runtime);
            runtime.Services.Register(system);
        }
        return system;
    }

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

    internal void AddRenderer(Renderer renderer)
    {
        renderer.Sequence = NextSequence();
        renderers.Add(renderer);
    }

    internal void RemoveRenderer(Renderer renderer) => renderers.Remove(renderer);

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
        var count = renderers.Count;
        if (entries.Length < count) entries = new DrawEntry[Math.Max(count, entries.Length * 2)];
        for (var i = 0; i < count; i++)
        {
            var r = renderers[i];
            ref var e = ref entries[i];
            e.Renderer = r;
            e.InnerLayer = r.SortingLayerIndex;
            e.InnerOrder = r.SortingOrder;
            e.Z = r.Transform.Position.Z;
            e.Sequence = r.Sequence;
            var group = FindGroup(r);
            if (group is null)
            {
                e.Layer = e.InnerLayer;
                e.Order = e.InnerOrder;
                e.GroupZ = e.Z;
                e.Group = 0;
            }
            else
            {
                e.Layer = group.SortingLayerIndex;
                e.Order = group.SortingOrder;
                e.GroupZ = group.Transform.Position.Z;
                e.Group = group.Sequence;
            }
        }
        var span = entries.AsSpan(0, count);
        span.Sort(compareEntries);

        builder.WorldToScreen = camera.WorldToScreenMatrix;
        for (var i = 0; i < count; i++)
        {
            var r = span[i].Renderer;
            span[i].Renderer = null!;
            builder.AnyVisible = false;
            r.Emit(builder);
            if (builder.AnyVisible != r.IsVisible) r.SetVisible(builder.AnyVisible);
        }
    }

    private static SortingGroup? FindGroup(Renderer r)
    {
        for (var t = r.Transform; t is not null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<SortingGroup>();
            if (g is not null && g.IsActiveAndEnabled) return g;
        }
        return null;
    }

    private static int CompareEntries(DrawEntry a, DrawEntry b)
    {
        var c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        // The camera looks toward +Z: the farther (greater Z) draws first.
        c = b.GroupZ.CompareTo(a.GroupZ);
        if (c != 0) return c;
        c = a.Group.CompareTo(b.Group);
        if (c != 0) return c;
        c = a.InnerLayer.CompareTo(b.InnerLayer);
        if (c != 0) return c;
        c = a.InnerOrder.CompareTo(b.InnerOrder);
        if (c != 0) return c;
        c = b.Z.CompareTo(a.Z);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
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

    private struct DrawEntry
    {
        public Renderer Renderer;
        public int Layer;
        public int Order;
        public float GroupZ;
        public int Group;
        public int InnerLayer;
        public int InnerOrder;
        public float Z;
        public int Sequence;
    }
}
