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
            count++;
        }
        Assert.True(count > 300);
        var head = Resources.Load<Sprite>("Sprites/hero_head_0")!;
        Assert.InRange(head.Width / head.PixelsPerUnit, 1.0f, 1.8f); // about 1.2 across, plus its glow
    }
}
