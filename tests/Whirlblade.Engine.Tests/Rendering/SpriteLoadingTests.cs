/*
 * Loads sprites through Resources from an in-memory asset store and checks which page, size, pivot
 * and border each one gets. PngHeader fakes the page images and the JSON constants describe where
 * the sprites lie on them. Each test fills the store, starts a host on it, asks for the host's
 * render system and only then loads. The failing cases change either a page's size or the JSON,
 * and check that the message names the culprit.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Engine.Tests.Rendering;

public sealed class SpriteLoadingTests
{
    // The engine reads only a PNG's header for the page size.
    private static byte[] PngHeader(int width, int height)
    {
        // 33 bytes are the 8-byte signature plus one IHDR chunk: 4 for the length, 4 for the type,
        // 13 of data and 4 for the checksum. Everything after the height stays zero, checksum
        // included.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        // PNG integers are big-endian; the width opens the chunk's data at 8 + 4 + 4 = 16 and the
        // height follows at 20.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    /// <summary>
    /// The two sprites write their pivot in different forms, as pivotX and pivotY and as an array,
    /// so both get parsed. The panel reaches x = 128 + 64 = 192, which decides how wide the page
    /// must be.
    /// </summary>
    private const string AtlasJson = """
        {"texture": "atlas.png", "sprites": {
          "hero": {"x": 0, "y": 0, "w": 120, "h": 120, "pivotX": 0.5, "pivotY": 0.5},
          "panel": {"x": 128, "y": 0, "w": 64, "h": 64, "pivot": [0, 1], "border": [24, 24, 24, 24]}
        }}
        """;

    [Fact]
    public void SpritesLoadFromTheAtlasByNameAndStandalonePngsByPath()
    {
        var assets = new MemoryAssets();
        assets.Add("Sprites/atlas.json", AtlasJson);
        assets.Add("Sprites/atlas.png", PngHeader(256, 128));
        assets.Add("Textures/bg.png", PngHeader(1080, 1920));
        using var host = new TestHost(assets: assets);
        RenderSystem.Of(host.Runtime);

        var hero = Resources.Load<Sprite>("Sprites/hero")!;
        var panel = Resources.Load<Sprite>("Sprites/panel")!;
        Assert.Same(hero.Texture, panel.Texture);
        Assert.Equal("Sprites/atlas.png", hero.Texture.Path);
        // The JSON gives no pixelsPerUnit, so 120 pixels come out as 1.2 units, at 100 pixels to
        // the unit.
        Assert.Equal(new Vector2(1.2f, 1.2f), hero.Size);
        Assert.Equal(new Vector2(0f, 1f), panel.Pivot);
        Assert.Equal(new Vector4(24, 24, 24, 24), panel.Border);
        Assert.Same(hero, Resources.Load<Sprite>("Sprites/hero"));
        Assert.Null(Resources.Load<Sprite>("Sprites/missing"));
        Assert.Equal(2, Resources.Load<SpriteAtlas>(RenderSystem.AtlasPath)!.Count);

        var bg = Resources.Load<Sprite>("Textures/bg")!;
        Assert.Equal(1080, bg.Width);
        Assert.NotEqual(hero.Texture.Id, bg.Texture.Id);
    }

    [Fact]
    public void ASpriteOutsideItsPageIsAnError()
    {
        var assets = new MemoryAssets();
        assets.Add("Sprites/atlas.json", AtlasJson);
        // At 150 wide the hero still fits, ending at 120, but the panel ends at 192. Loading the
        // hero fails all the same and the message names the panel, so one bad entry spoils the
        // whole atlas.
        assets.Add("Sprites/atlas.png", PngHeader(150, 128));
        using var host = new TestHost(assets: assets);
        RenderSystem.Of(host.Runtime);
        var error = Assert.Throws<FormatException>(() => Resources.Load<Sprite>("Sprites/hero"));
        Assert.Contains("panel", error.Message);
    }

    private const string PagedAtlasJson = """
        {"pixelsPerUnit": 100, "pages": ["atlas.png", "atlas_1.png"], "sprites": {
          "button": {"page": 0, "x": 0, "y": 0, "w": 64, "h": 32},
          "boss": {"page": 1, "x": 100, "y": 20, "w": 200, "h": 100},
          "icon": {"x": 64, "y": 0, "w": 16, "h": 16}
        }}
        """;

    /// <summary>
    /// The caller owns the returned host and must dispose it. The pages differ in size so that a
    /// mix-up shows: the boss spans 300 by 120, which fits the 512 by 256 page but not the 128 by
    /// 32 one.
    /// </summary>
    private static TestHost PagedHost(string json)
    {
        var assets = new MemoryAssets();
        assets.Add("Sprites/atlas.json", json);
        assets.Add("Sprites/atlas.png", PngHeader(128, 32));
        assets.Add("Sprites/atlas_1.png", PngHeader(512, 256));
        var host = new TestHost(assets: assets);
        RenderSystem.Of(host.Runtime);
        return host;
    }

    [Fact]
    public void AnAtlasOfSeveralPagesPutsEachSpriteOnItsOwnPage()
    {
        using var host = PagedHost(PagedAtlasJson);

        var button = Resources.Load<Sprite>("Sprites/button")!;
        var boss = Resources.Load<Sprite>("Sprites/boss")!;
        Assert.Equal("Sprites/atlas.png", button.Texture.Path);
        Assert.Equal("Sprites/atlas_1.png", boss.Texture.Path);
        Assert.Equal((512, 256), (boss.Texture.Width, boss.Texture.Height));
        // The icon names no page and lands on the first.
        Assert.Same(button.Texture, Resources.Load<Sprite>("Sprites/icon")!.Texture);
        Assert.Equal(2, Resources.Load<SpriteAtlas>(RenderSystem.AtlasPath)!.Pages.Count);
    }

    /// <summary>
    /// With two pages the valid indices are 0 and 1, so the first two rows step just past either
    /// end. The third keeps a valid index but lists an image the store doesn't hold.
    /// </summary>
    [Theory]
    [InlineData("atlas_1.png", 2, "page 2")]
    [InlineData("atlas_1.png", -1, "page -1")]
    [InlineData("atlas_2.png", 1, "missing page")]
    public void ASpriteOnAPageTheAtlasDoesNotHaveIsAnError(string secondPage, int page, string named)
    {
        using var host = PagedHost(PagedAtlasJson.Replace("atlas_1.png", secondPage, StringComparison.Ordinal)
            .Replace("\"page\": 1", $"\"page\": {page}", StringComparison.Ordinal));

        // ThrowsAny is needed because the exception type may differ between rows; the next line
        // narrows it to the two accepted ones.
        var error = Assert.ThrowsAny<Exception>(() => Resources.Load<Sprite>("Sprites/boss"));
        Assert.True(error is FormatException or FileNotFoundException, error.GetType().Name);
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }
}
