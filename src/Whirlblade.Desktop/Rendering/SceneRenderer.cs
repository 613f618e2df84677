using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Whirlblade.Engine;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Rendering;

namespace Whirlblade.Desktop.Rendering;

/// <summary>
/// Draws a runtime's render list: the camera's background, then every quad and text in order through
/// one batcher, so a frame costs one draw call per run of quads on the same texture page. Pages load on
/// first use from the assets folder, premultiplied: a page with a pixel file beside it streams from that
/// file, read on a worker and uploaded band by band as frames go by, one page at a time in name order:
/// the first (the home screen's) from the moment the content loads, each later one once the page before
/// it is drawn, so no later page is inflated or made before the first home frame. Other pages decode
/// their PNG.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly RasterizerState ScissoredClear = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly List<Texture2D?> pages = new();
    // By the PNG's path under the assets folder, in name order.
    private readonly List<KeyValuePair<string, PageStream>> streams = new();
    private GraphicsDevice? device;
    private QuadBatcher? batcher;
    private TextDrawer? text;
    private Texture2D? white;
    private string assetsFolder = "";

    /// <summary>Draw calls of the last <see cref="Draw"/>.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>
    /// Prepares the batcher and fonts. The default font is the first TTF in assets/Fonts, or
    /// <paramref name="fallbackFontFile"/> when there is none.
    /// </summary>
    public void LoadContent(GraphicsDevice graphicsDevice, string assetsFolderPath, string? fallbackFontFile = null)
    {
        device = graphicsDevice;
        assetsFolder = assetsFolderPath;
        batcher = new QuadBatcher(graphicsDevice);
        white = new Texture2D(graphicsDevice, 1, 1);
        white.SetData([Microsoft.Xna.Framework.Color.White]);
        var fontsFolder = Path.Combine(assetsFolderPath, "Fonts");
        var fontFile = Directory.Exists(fontsFolder) ? Directory.GetFiles(fontsFolder, "*.ttf").OrderBy(f => f, StringComparer.Ordinal).FirstOrDefault() : null;
        fontFile ??= fallbackFontFile ?? FindSystemFont()
            ?? throw new FileNotFoundException("No TTF font in assets/Fonts and no system fallback.");
        text = new TextDrawer(assetsFolderPath, fontFile);
        StartPageStreams(assetsFolderPath);
    }

    // Every pixel file with its PNG beside it, by the PNG's path under the assets folder.
    private void StartPageStreams(string assetsFolderPath)
    {
        var sprites = Path.Combine(assetsFolderPath, "Sprites");
        if (!Directory.Exists(sprites)) return;
        var files = Directory.GetFiles(sprites, "*" + PixelFile.Extension);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var png = Path.ChangeExtension(file, ".png");
            if (!File.Exists(png)) continue;
            var key = Path.GetRelativePath(assetsFolderPath, png).Replace('\\', '/');
            try
            {
                streams.Add(new(key, PageStream.Start(file)));
                // The first page inflates from now on; a later one once the page before it is up.
                if (streams.Count == 1) streams[0].Value.BeginReading();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException or InvalidDataException)
            {
                // The PNG beside it still loads, only slower.
                Log.Warn($"The pixel file {file} cannot be read ({ex.Message}); its page loads from the PNG.");
            }
        }
    }

    /// <summary>
    /// Draws the runtime's last built frame into the current render target, over the device's viewport,
    /// whose size should be the runtime's screen size.
    /// </summary>
    public void Draw(Runtime runtime)
    {
        if (batcher is null || text is null || white is null || device is null)
            throw new InvalidOperationException("LoadContent must run before Draw.");
        PumpStreams();
        var system = RenderSystem.Of(runtime);
        system.BuildIfStale();
        var list = system.List;
        var width = list.ScreenWidth > 0 ? list.ScreenWidth : runtime.Screen.Width;
        var height = list.ScreenHeight > 0 ? list.ScreenHeight : runtime.Screen.Height;
        batcher.Begin(width, height);

        var clear = TextDrawer.ToXna(list.ClearColor with { A = 1f });
        // A clear, not a blended full-screen quad; the scissor keeps it inside the viewport (a GL clear
        // ignores the viewport and would paint the letterbox bars).
        device.ScissorRectangle = device.Viewport.Bounds;
        device.RasterizerState = ScissoredClear;
        device.Clear(clear);


        var quads = list.Quads;
        var texts = list.Texts;
        var nextText = 0;
        // Runs of quads share a page: look it up and its pixel-to-texture scale only when it changes.
        var pageId = -1;
        Texture2D page = white;
        float sx = 1f, sy = 1f;
        var lastColor = new Whirlblade.Engine.Color(float.NaN, 0f, 0f, 0f);
        var c = default(Microsoft.Xna.Framework.Color);
        for (var i = 0; i < quads.Length; i++)
        {
            while (nextText < texts.Length && texts[nextText].QuadIndex == i) text.Draw(batcher, texts[nextText++], white);
            ref readonly var q = ref quads[i];
            if (q.TextureId != pageId)
            {
                pageId = q.TextureId;
                page = Page(system.Textures, pageId);
                sx = 1f / page.Width;
                sy = 1f / page.Height;
            }
            if (q.Color != lastColor)
            {
                lastColor = q.Color;
                c = TextDrawer.ToXna(q.Color);
            }
            // Written in place: four vertices built and copied per quad were a third of the draw.
            var v = batcher.Reserve(page);
            Set(ref v[0], q.P0, c, q.Uv0, sx, sy);
            Set(ref v[1], q.P1, c, q.Uv1, sx, sy);
            Set(ref v[2], q.P2, c, q.Uv2, sx, sy);
            Set(ref v[3], q.P3, c, q.Uv3, sx, sy);
        }
        while (nextText < texts.Length) text.Draw(batcher, texts[nextText++], white);
        batcher.Flush();
        LastDrawCalls = batcher.DrawCalls;
    }

    // Only the first page not yet drawn: the next one starts once this one is in use.
    private void PumpStreams()
    {
        if (streams.Count > 0) streams[0].Value.Pump(device!);
    }

    private static void Set(ref VertexPositionColorTexture v, System.Numerics.Vector2 p, Microsoft.Xna.Framework.Color c, System.Numerics.Vector2 uv, float sx, float sy)
    {
        v.Position.X = p.X;
        v.Position.Y = p.Y;
        v.Position.Z = 0f;
        v.Color = c;
        v.TextureCoordinate.X = uv.X * sx;
        v.TextureCoordinate.Y = uv.Y * sy;
    }

    /// <summary>Measures a string as it would be drawn (pixels), for layout code on the desktop side.</summary>
    public System.Numerics.Vector2 MeasureText(string value, float size, string? font = null)
    {
        if (text is null) throw new InvalidOperationException("LoadContent must run before MeasureText.");
        var m = text.GetFont(font, size).MeasureString(value);
        return new System.Numerics.Vector2(m.X, m.Y);
    }

    private Texture2D Page(TextureRegistry registry, int id)
    {
        if (id == 0) return white!;
        while (pages.Count <= id) pages.Add(null);
        var page = pages[id];
        if (page is null)
        {
            var path = registry[id].Path;
            page = TakeStream(path) is { } stream ? FromStream(stream, registry[id]) : null;
            page ??= TextureLoader.LoadPremultiplied(device!, Path.Combine(assetsFolder, path));
            pages[id] = page;
        }
        return page;
    }

    private PageStream? TakeStream(string path)
    {
        for (var i = 0; i < streams.Count; i++)
        {
            if (!string.Equals(streams[i].Key, path, StringComparison.Ordinal)) continue;
            var stream = streams[i].Value;
            streams.RemoveAt(i);
            return stream;
        }
        return null;
    }

    /// <summary>The streamed page, or null (and a warning) when it does not match its PNG or could not be read.</summary>
    private Texture2D? FromStream(PageStream stream, Whirlblade.Engine.Rendering.Texture expected)
    {
        using (stream)
        {
            if (stream.Width != expected.Width || stream.Height != expected.Height)
            {
                Log.Warn($"The pixel file of {expected.Path} is {stream.Width}x{stream.Height}, its PNG {expected.Width}x{expected.Height}: loading the PNG.");
                return null;
            }
            try
            {
                return stream.Finish(device!);
            }
            catch (InvalidDataException ex)
            {
                Log.Warn($"{ex.Message} Loading the PNG instead.");
                return null;
            }
        }
    }

    private static string? FindSystemFont()
    {
        string[] candidates =
        [
            "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        ];
        foreach (var c in candidates)
            if (File.Exists(c)) return c;
        return null;
    }

    public void Dispose()
    {
        foreach (var p in pages) p?.Dispose();
        pages.Clear();
        foreach (var stream in streams) stream.Value.Dispose();
        streams.Clear();
        white?.Dispose();
        batcher?.Dispose();
    }
}
