using BenchmarkDotNet.Attributes;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Whirlblade.Desktop.Rendering;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Testing;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Whirlblade.Bench;

/// <summary>
/// The same 1000 atlas sprites drawn into a 1080 × 1920 target through our render list and scene renderer,
/// and through plain SpriteBatch calls. Each frame ends by reading one pixel back, so the GPU work is
/// inside the measurement. Needs a display (xvfb-run -a) or SDL_VIDEODRIVER=offscreen.
/// </summary>
[MemoryDiagnoser]
public class RenderBench
{
    private const int SpriteCount = 1000;
    private const int Width = 1080;
    private const int Height = 1920;

    private readonly XnaColor[] readBack = new XnaColor[1];
    private Game game = null!;
    private GraphicsDevice device = null!;
    private RenderTarget2D target = null!;
    private RenderTarget2D syncTarget = null!;
    private TestHost host = null!;
    private RenderSystem system = null!;
    private SceneRenderer renderer = null!;
    private SpriteBatch batch = null!;
    private Texture2D page = null!;
    private string assetsFolder = "";
    private XnaVector2[] positions = null!;
    private float[] rotations = null!;
    private Rectangle[] sources = null!;
    private Transform[] transforms = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new Game();
        var manager = new GraphicsDeviceManager(game) { PreferredBackBufferWidth = 270, PreferredBackBufferHeight = 480 };
        ((IGraphicsDeviceManager)manager).CreateDevice();
        device = game.GraphicsDevice;
        target = new RenderTarget2D(device, Width, Height);
        syncTarget = new RenderTarget2D(device, 1, 1);

        assetsFolder = Directory.CreateTempSubdirectory("whirlblade-bench").FullName;
        Directory.CreateDirectory(Path.Combine(assetsFolder, "Sprites"));
        using (var atlas = MakeAtlasPage(device))
        using (var file = File.Create(Path.Combine(assetsFolder, "Sprites", "bench.png")))
            atlas.SaveAsPng(file, 256, 256);
        page = TextureLoader.LoadPremultiplied(device, Path.Combine(assetsFolder, "Sprites", "bench.png"));

        host = new TestHost(7, new FolderAssetSource(assetsFolder));
        system = RenderSystem.Of(host.Runtime);
        system.BuildsDrawList = true;
        var texture = system.Textures.GetOrAdd("Sprites/bench.png", 256, 256);
        var camera = new GameObject("camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 9.6f;

        var random = new Random(11);
        positions = new XnaVector2[SpriteCount];
        rotations = new float[SpriteCount];
        sources = new Rectangle[SpriteCount];
        transforms = new Transform[SpriteCount];
        var sprites = new Sprite[16];
        for (var i = 0; i < sprites.Length; i++)
            sprites[i] = new Sprite("s" + i, texture, i % 4 * 64, i / 4 * 64, 64, 64, new Vector2(0.5f, 0.5f));
        for (var i = 0; i < SpriteCount; i++)
        {
            var go = new GameObject("sprite" + i);
            var world = new Vector3((float)(random.NextDouble() * 10.8 - 5.4), (float)(random.NextDouble() * 19.2 - 9.6), 0f);
            go.Transform.LocalPosition = world;
            go.Transform.LocalRotation = (float)(random.NextDouble() * 360);
            transforms[i] = go.Transform;
            var r = go.AddComponent<SpriteRenderer>();
            var sprite = sprites[i % sprites.Length];
            r.Sprite = sprite;
            r.SortingOrder = i % 5;
            var screen = camera.WorldToScreenPoint(new Vector2(world.X, world.Y));
            positions[i] = new XnaVector2(screen.X, screen.Y);
            // Screen y runs down, so a counter-clockwise world turn is clockwise on screen.
            rotations[i] = -go.Transform.LocalRotation * MathF.PI / 180f;
            sources[i] = new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height);
        }
        host.Step(3);

        renderer = new SceneRenderer();
        renderer.LoadContent(device, assetsFolder);
        batch = new SpriteBatch(device);
        for (var i = 0; i < 20; i++)
        {
            OurFrame();
            PlainSpriteBatchFrame();
        }
    }

    /// <summary>Build the render list from the scene and draw it.</summary>
    [Benchmark]
    public XnaColor OurFrame()
    {
        OurCpuSide();
        return Finish();
    }

    /// <summary>Our frame up to the last GL call, without waiting for the GPU: the CPU side.</summary>
    public void OurCpuSide()
    {
        OurBuild();
        OurSubmit();
    }

    /// <summary>The first part of <see cref="OurCpuSide"/>: the render list built from the scene.</summary>
    public void OurBuild()
    {
        device.SetRenderTarget(target);
        system.Build();
    }

    /// <summary>The rest of <see cref="OurCpuSide"/>: the built list batched and submitted.</summary>
    public void OurSubmit() => renderer.Draw(host.Runtime);

    /// <summary>Turns every sprite on both sides, as a scene where everything moves every frame.</summary>
    public void TurnAll(float degrees)
    {
        for (var i = 0; i < SpriteCount; i++)
        {
            transforms[i].LocalRotation += degrees;
            rotations[i] = -transforms[i].LocalRotation * MathF.PI / 180f;
        }
    }

    /// <summary>Plain SpriteBatch up to the last GL call: the CPU side.</summary>
    public void PlainCpuSide()
    {
        device.SetRenderTarget(target);
        device.Clear(XnaColor.Black);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        var origin = new XnaVector2(32f, 32f);
        for (var i = 0; i < SpriteCount; i++)
            batch.Draw(page, positions[i], sources[i], XnaColor.White, rotations[i], origin, 1f, SpriteEffects.None, 0f);
        batch.End();
    }

    /// <summary>Waits for the GPU to finish what was submitted (the same background work after either side).</summary>
    public XnaColor WaitForGpu() => Finish();

    /// <summary>The same sprites as precomputed SpriteBatch calls (64 px sprites at 100 px per unit are drawn at scale 1).</summary>
    [Benchmark(Baseline = true)]
    public XnaColor PlainSpriteBatchFrame()
    {
        PlainCpuSide();
        return Finish();
    }

    /// <summary>
    /// Our frame without waiting for the GPU: what it allocates is what the frame allocates (a static
    /// scene should show 0 B).
    /// </summary>
    [Benchmark]
    public int OurFrameSubmitOnly()
    {
        device.SetRenderTarget(target);
        system.Build();
        renderer.Draw(host.Runtime);
        device.SetRenderTarget(null);
        return renderer.LastDrawCalls;
    }

    // Sampling the frame into a 1 × 1 target and reading that back waits for the frame's rasterising
    // without copying the whole 1080 × 1920 target to memory.
    private XnaColor Finish()
    {
        device.SetRenderTarget(syncTarget);
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
        batch.Draw(target, new Rectangle(0, 0, 1, 1), XnaColor.White);
        batch.End();
        device.SetRenderTarget(null);
        syncTarget.GetData(readBack);
        return readBack[0];
    }

    private static Texture2D MakeAtlasPage(GraphicsDevice device)
    {
        var pixels = new XnaColor[256 * 256];
        for (var y = 0; y < 256; y++)
            for (var x = 0; x < 256; x++)
            {
                var cell = y / 64 * 4 + x / 64;
                var dx = x % 64 - 31.5f;
                var dy = y % 64 - 31.5f;
                var inside = dx * dx + dy * dy < 30f * 30f;
                pixels[y * 256 + x] = inside ? new XnaColor(60 + cell * 12, 200 - cell * 8, 120 + cell * 8, 255) : XnaColor.Transparent;
            }
        var texture = new Texture2D(device, 256, 256);
        texture.SetData(pixels);
        return texture;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        renderer.Dispose();
        batch.Dispose();
        page.Dispose();
        target.Dispose();
        syncTarget.Dispose();
        host.Dispose();
        game.Dispose();
        Directory.Delete(assetsFolder, recursive: true);
    }
}
