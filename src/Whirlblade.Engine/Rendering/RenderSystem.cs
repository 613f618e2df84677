using System.Numerics;
using Whirlblade.Engine.UI;

namespace Whirlblade.Engine.Rendering;

/// <summary>
/// Builds the frame's <see cref="RenderList"/> in the runtime's render slot: the world pass (renderers
/// whose bounds miss the main camera's view dropped first, the rest sorted by layer, order and group),
/// then the canvases by layer and order, each in hierarchy order. A renderer that draws only from its
/// transform and settings and changed nothing since the last frame is drawn again from what it drew then.
/// Visibility callbacks run once the world pass is built. In the UI phase before it, the same canvases are laid out
/// for the pointer pass, so UI handlers run before the frame is drawn. One per runtime; allocation-free
/// once its buffers have grown.
/// </summary>
public sealed partial class RenderSystem : IFrameHook
{
    public const string AtlasPath = "Sprites/atlas";

    // World units around the view, far more than the rounding between a box test in the world and a
    // quad's test on screen.
    private const float OneQuadCullMargin = 0.05f;

    private readonly Runtime runtime;
    private readonly List<Camera> cameras = new();
    private readonly List<Canvas> canvases = new();
    private readonly RenderBuilder builder = new();
    private readonly List<Renderer> leftView = new();
    private readonly List<Renderer> cameIntoView = new();
    // Made once: a struct comparer would box and make a delegate on every sort.
    private readonly Comparison<DrawEntry> compareEntries = CompareEntries;
    private readonly Comparison<Canvas> compareCanvases = CompareCanvases;
    private DrawEntry[] entries = new DrawEntry[256];
    // One per enabled renderer, kept in last frame's draw order: what it drew is remembered here, so a
    // renderer that did not change since is drawn again without touching it, its object or its sprite.
    private DrawRecord[] records = new DrawRecord[256];
    private DrawRecord[] spareRecords = new DrawRecord[256];
    private int recordCount;
    // Remembered output is good for one view: a moved camera or a resized screen forgets all of it.
    private int generation = 1;
    private Matrix3x2 lastWorldToScreen;
    private int lastWidth = -1;
    private int lastHeight = -1;
    private Canvas[] canvasOrder = new Canvas[8];
    private int sequence;
    private SpriteAtlas? atlas;
    private bool atlasLoaded;
    private long builtFrame = -1;
    private int groupVersion;

    private RenderSystem(Runtime runtime)
    {
        this.runtime = runtime;
        // A new layer list moves renderers as a group change does: their keys are made again.
        SortingLayers = new SortingLayers(GroupsChanged);
        EventSystem = new EventSystem(runtime);
        runtime.Resources.RegisterLoader(LoadSprite);
        runtime.Resources.RegisterLoader(path => path == AtlasPath ? Atlas : null);
        runtime.UiPhase.Add(FrameOrder.UiPointer, new UiPointerPass(this));
        runtime.RenderSlot.Add(FrameOrder.BuildRenderList, this);
    }

    /// <summary>The render system of a runtime, made on first use.</summary>
    public static RenderSystem Of(Runtime runtime) => runtime.Services.GetOrAdd(runtime, static r => new RenderSystem(r));

    public SortingLayers SortingLayers { get; }
    public TextureRegistry Textures { get; } = new();
    public EventSystem EventSystem { get; }

    /// <summary>The last frame built (empty while <see cref="BuildsDrawList"/> is off).</summary>
    public RenderList List => builder.List;

    /// <summary>
    /// Whether a frame builds the list to draw. Off where nothing draws it (a headless run): the world
    /// pass then only works out which renderers are in view and tells them, with the same results and in
    /// the same order as when drawing, and the canvases are only placed.
    /// </summary>
    public bool BuildsDrawList { get; set; } = true;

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
        if (recordCount == records.Length)
        {
            Array.Resize(ref records, records.Length * 2);
            spareRecords = new DrawRecord[records.Length];
        }
        renderer.ListIndex = recordCount;
        records[recordCount++] = new DrawRecord { Renderer = renderer, Transform = renderer.Transform };
    }

    // Swap-remove: the sort keys decide the drawing order; the list's order only makes the sort cheap.
    internal void RemoveRenderer(Renderer renderer)
    {
        var index = renderer.ListIndex;
        if (index < 0) return;
        var last = recordCount - 1;
        if (index != last)
        {
            records[index] = records[last];
            records[index].Renderer.ListIndex = index;
        }
        records[last] = default;
        recordCount--;
        renderer.ListIndex = -1;
    }

    /// <summary>The renderer at this place changed what it draws or where: draw it afresh next frame.</summary>
    internal void Forget(int listIndex)
    {
        if (listIndex >= 0) records[listIndex].Generation = 0;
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
        BuildCanvases(builder, CanvasPass.Draw);
    }

    /// <summary>Lays out the canvases and collects the pointer targets, then delivers this frame's pointer events.</summary>
    internal void RunPointerPass()
    {
        EventSystem.BeginTargets();
        BuildCanvases(builder, CanvasPass.Targets);
        EventSystem.Process();
    }

    private void BuildWorld(Camera camera)
    {
        var worldToScreen = camera.WorldToScreenMatrix;
        var screen = runtime.Screen;
        if (worldToScreen != lastWorldToScreen || screen.Width != lastWidth || screen.Height != lastHeight)
        {
            generation++;
            lastWorldToScreen = worldToScreen;
            lastWidth = screen.Width;
            lastHeight = screen.Height;
        }
        var view = ViewRect.OfScreen(worldToScreen, screen.Width, screen.Height);
        // Far enough out that rounding cannot put a quad that misses it on screen.
        var surelyOut = view.Grown(OneQuadCullMargin);
        var stamp = ((long)runtime.HierarchyVersion << 32) | (uint)groupVersion;
        var count = recordCount;
        if (entries.Length < count) entries = new DrawEntry[Math.Max(count, entries.Length * 2)];
        var all = records.AsSpan(0, count);
        var n = 0;
        builder.WorldToScreen = worldToScreen;
        for (var i = 0; i < all.Length; i++)
        {
            ref var rec = ref all[i];
            if (rec.Generation != generation || rec.Transform.Changes != rec.TransformChanges)
            {
                var r = rec.Renderer;
                if (r.EmitsOneQuad)
                {
                    // Its one quad is its own cull: make it now, to be placed after the sort. One that
                    // showed nothing last time is first held against the grown view: missing even that,
                    // it cannot land on screen, and is not made.
                    if (rec.Drawn != Drawn.OneQuad && !r.MayBeInView(surelyOut))
                    {
                        ShowsNothing(ref rec, r);
                        continue;
                    }
                    if (!Redraw(ref rec, r)) continue;
                }
                else
                {
                    if (!r.MayBeInView(view))
                    {
                        if (r.IsVisible) leftView.Add(r);
                        continue;
                    }
                    rec.Drawn = Drawn.Later;
                }
                rec.KeyStamp = -1;
            }
            else if (rec.Drawn == Drawn.Nothing) continue;
            if (rec.KeyStamp != stamp) MakeKeys(ref rec, stamp);
            ref var e = ref entries[n++];
            e.Record = i;
            e.Outer = rec.Outer;
            e.Group = rec.Group;
            e.Inner = rec.Inner;
            e.Last = rec.Last;
        }
        var span = entries.AsSpan(0, n);
        if (!NearlySortedInPlace(span)) span.Sort(compareEntries);
        KeepDrawOrder(span);
        var drawn = records.AsSpan(0, n);
        var drawing = BuildsDrawList;
        for (var i = 0; i < drawn.Length; i++)
        {
            ref var rec = ref drawn[i];
            if (rec.Drawn == Drawn.OneQuad)
            {
                if (drawing) List.AddQuad() = rec.Quad;
                if (rec.Arriving)
                {
                    // Told in draw order, as those emitted here are.
                    rec.Arriving = false;
                    cameIntoView.Add(rec.Renderer);
                }
                continue;
            }
            var r = rec.Renderer;
            builder.AnyVisible = false;
            builder.Probing = !drawing;
            r.Emit(builder);
            builder.Probing = false;
            if (builder.AnyVisible != r.IsVisible) (builder.AnyVisible ? cameIntoView : leftView).Add(r);
        }
        // After the list is built: the callbacks may move, enable or disable renderers. One disabled by
        // an earlier callback has been told already (or never was visible).
        for (var i = 0; i < cameIntoView.Count; i++)
            if (cameIntoView[i].ListIndex >= 0) cameIntoView[i].SetVisible(true);
        cameIntoView.Clear();
        for (var i = 0; i < leftView.Count; i++)
            if (leftView[i].ListIndex >= 0) leftView[i].SetVisible(false);
        leftView.Clear();
    }

    /// <summary>
    /// Makes a one-quad renderer's quad into its record, good until it says it changed or the view does;
    /// false when it shows nothing.
    /// </summary>
    private bool Redraw(ref DrawRecord rec, Renderer r)
    {
        var first = List.QuadCount;
        r.Emit(builder);
        if (List.QuadCount == first)
        {
            ShowsNothing(ref rec, r);
            return false;
        }
        rec.Generation = generation;
        rec.TransformChanges = rec.Transform.Changes;
        rec.Quad = List.Quad(first);
        List.RemoveLastQuad();
        rec.Drawn = Drawn.OneQuad;
        rec.Arriving = !r.IsVisible;
        return true;
    }

    /// <summary>A one-quad renderer shows nothing in this view until it or the view changes.</summary>
    private void ShowsNothing(ref DrawRecord rec, Renderer r)
    {
        rec.Generation = generation;
        rec.TransformChanges = rec.Transform.Changes;
        rec.Drawn = Drawn.Nothing;
        if (r.IsVisible) leftView.Add(r);
    }

    private static void MakeKeys(ref DrawRecord rec, long stamp)
    {
        var r = rec.Renderer;
        if (r.KeyStamp != stamp) r.RefreshKeys(stamp);
        rec.KeyStamp = stamp;
        var z = DescendingKey(r.Transform.WorldZ);
        rec.Outer = r.OuterKey;
        rec.Inner = r.InnerKey;
        rec.Last = ((ulong)z << 32) | (uint)r.Sequence;
        var group = r.Group;
        rec.Group = group is null ? (ulong)z << 32 : ((ulong)DescendingKey(group.Transform.WorldZ) << 32) | (uint)group.Sequence;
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

    /// <summary>
    /// Reorders the records: this frame's drawn ones first, in draw order, then the rest as they were.
    /// A steady frame is already in that order and moves nothing.
    /// </summary>
    private void KeepDrawOrder(ReadOnlySpan<DrawEntry> drawn)
    {
        var inPlace = true;
        for (var i = 0; i < drawn.Length && inPlace; i++) inPlace = drawn[i].Record == i;
        if (inPlace) return;
        var count = recordCount;
        for (var i = 0; i < drawn.Length; i++)
        {
            var from = drawn[i].Record;
            spareRecords[i] = records[from];
            records[from].Renderer = null!;
            if (from != i) spareRecords[i].Renderer.ListIndex = i;
        }
        var next = drawn.Length;
        for (var i = 0; i < count; i++)
        {
            var r = records[i].Renderer;
            if (r is null) continue;
            if (i != next) r.ListIndex = next;
            spareRecords[next++] = records[i];
        }
        (records, spareRecords) = (spareRecords, records);
        Array.Clear(spareRecords, 0, count);
    }

    /// <summary>A float as an unsigned number that sorts the other way round: the camera looks toward +Z, the farther draws first.</summary>
    private static uint DescendingKey(float value)
    {
        var bits = BitConverter.SingleToUInt32Bits(value);
        var ascending = (bits & 0x80000000u) != 0 ? ~bits : bits | 0x80000000u;
        return ~ascending;
    }

    private enum CanvasPass : byte
    {
        Draw,
        Targets,
    }

    /// <summary>
    /// Visits the root canvases in draw order, laying each out: drawing them into the list, or collecting
    /// pointer targets. A draw pass with no list to build only places the elements, as drawing would.
    /// </summary>
    private void BuildCanvases(RenderBuilder into, CanvasPass pass)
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
        var drawing = pass == CanvasPass.Draw && BuildsDrawList;
        if (drawing) into.WorldToScreen = canvasToScreen;
        for (var i = 0; i < roots; i++)
        {
            var canvas = span[i];
            span[i] = null!;
            canvas.Layout(screen.Width, screen.Height);
            if (drawing) canvas.Emit(into);
            else if (pass == CanvasPass.Targets) canvas.CollectTargets(EventSystem, canvasToScreen);
            else canvas.PlaceElements(canvasToScreen);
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
        public int Record;
        public ulong Outer;
        public ulong Group;
        public ulong Inner;
        public ulong Last;
    }

    /// <summary>What a renderer's record holds of its output.</summary>
    private enum Drawn : byte
    {
        /// <summary>Emitted after the sort, every frame.</summary>
        Later,
        Nothing,
        OneQuad,
    }

    /// <summary>
    /// A renderer's place in the world pass: its sort keys (good while <see cref="KeyStamp"/> is the
    /// frame's) and what it drew, good while <see cref="Generation"/> is the current one and its transform
    /// has not changed since.
    /// </summary>
    private struct DrawRecord
    {
        public Renderer Renderer;
        public Transform Transform;
        public int Generation;
        /// <summary>The transform's change count when the quad was made.</summary>
        public int TransformChanges;
        public Drawn Drawn;
        /// <summary>Drawn this frame after being out of view: to be told so once the pass is built.</summary>
        public bool Arriving;
        public long KeyStamp;
        public ulong Outer;
        public ulong Group;
        public ulong Inner;
        public ulong Last;
        public RenderQuad Quad;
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
