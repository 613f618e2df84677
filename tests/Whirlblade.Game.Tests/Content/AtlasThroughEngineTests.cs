/*
 * Checks the committed sprite atlas through the engine's own loading and drawing code. One test
 * walks the atlas index and loads its sprites through Resources, comparing width and texture page
 * with the index. The other runs the home scene for 90 frames and collects the texture pages its
 * draw list refers to, which must come down to the first page.
 */
using System.Text.Json;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Content;

public sealed class AtlasThroughEngineTests
{
    [Fact]
    public void EverySpriteOfTheCommittedAtlasLoadsThroughTheRuntime()
    {
        using var host = GameTestHost.Create().Build();
        var folder = FolderAssetSource.FindAssetsFolder()!;
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, "Sprites", "atlas.json")));
        var count = 0;
        foreach (var entry in doc.RootElement.GetProperty("sprites").EnumerateObject())
        {
            var sprite = Resources.Load<Sprite>("Sprites/" + entry.Name);
            Assert.NotNull(sprite);
            Assert.Equal(entry.Value.GetProperty("w").GetInt32(), sprite.Width);
            var page = entry.Value.GetProperty("page").GetInt32();
            // The index stores a page as a number, which has to be looked up in the pages array to
            // get the texture's file name.
            Assert.Equal("Sprites/" + doc.RootElement.GetProperty("pages")[page].GetString(), sprite.Texture.Path);
            count++;
        }
        // Guards against an index that is empty or cut short, for which the loop would pass
        // without checking much.
        Assert.True(count > 300);
        var head = Resources.Load<Sprite>("Sprites/hero_head_0")!;
        Assert.InRange(head.Width / head.PixelsPerUnit, 1.0f, 1.8f); // about 1.2 across, plus its glow
    }

    [Fact]
    public void TheHomeScreenDrawsFromTheFirstPageOnly()
    {
        // The first home frame uploads that page alone; the others stream in behind it.
        using var host = TestHost.WithRepositoryAssets();
        GameBootstrap.Start(host.Runtime, HomeScene.NAME);
        var system = RenderSystem.Of(host.Runtime);
        system.BuildsDrawList = true;
        var pages = new HashSet<string>(StringComparer.Ordinal);
        for (var frame = 0; frame < 90; frame++)
        {
            host.Step();
            // The list is brought up to date after a step, so the quads read here belong to the
            // frame just run.
            system.BuildIfStale();
            // Quads with texture id 0 are skipped before the lookup by id, and the set keeps one
            // entry per page however many quads use it.
            foreach (ref readonly var quad in system.List.Quads)
                if (quad.TextureId != 0) pages.Add(system.Textures[quad.TextureId].Path);
        }
        Assert.Equal(["Sprites/atlas.png"], pages);
    }
}
