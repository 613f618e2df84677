/*
 * Checks the shipped sprite content against the code that names it: monster, boss, hero and
 * terrain data may mention only sprites that exist in the atlas. ContentFiles supplies the set of
 * atlas names and the parsed JSON, and Names turns a JSON array into a list that the tests count
 * and look up. The last test turns to the atlas itself, comparing its regions with the page images
 * and with one another. A failure here points to content and not to game logic, although a new
 * MonsterType or BossType member also fails until its sprites are added.
 */
using System.Buffers.Binary;
using System.Text.Json;

namespace Whirlblade.Game.Tests.Content;

public sealed class SpriteContentTests
{
    /// <summary>
    /// Keeps the order and any duplicates of the JSON array, so the counts checked below are counts
    /// of entries, not of distinct sprites.
    /// </summary>
    private static List<string> Names(JsonElement list) => list.EnumerateArray().Select(e => e.GetString()!).ToList();

    [Fact]
    public void EveryMonsterAndBossTypeHasStageSpritesInTheAtlas()
    {
        HashSet<string> atlas = ContentFiles.AtlasSpriteNames();
        using JsonDocument doc = ContentFiles.Json("Asset/GameAssetManager.json");
        // ToDictionary throws on a repeated key, so two entries with the same name fail the test
        // here.
        var pairs = doc.RootElement.GetProperty("monsterAsset").EnumerateArray()
            .ToDictionary(p => p.GetProperty("name").GetString()!, p => Names(p.GetProperty("sprite")));

        foreach (MonsterType type in Enum.GetValues<MonsterType>())
        {
            Assert.True(pairs.TryGetValue(type.ToString(), out var sprites), "no sprites for " + type);
            Assert.Equal(8, sprites!.Count);
            Assert.All(sprites, s => Assert.Contains(s, atlas));
            // The type name is lowercased with the invariant culture, so the expected sprite name
            // does not depend on the machine's language.
            Assert.Contains("monster_" + type.ToString().ToLowerInvariant() + "_shadow", atlas);
        }
        foreach (BossType type in Enum.GetValues<BossType>())
        {
            Assert.True(pairs.TryGetValue(type.ToString(), out var sprites), "no sprites for " + type);
            // Assert.All passes on an empty list, so a boss without sprites has to be caught here
            // first.
            Assert.NotEmpty(sprites!);
            Assert.All(sprites!, s => Assert.Contains(s, atlas));
        }
        // Stage lookups clamp to the list: the blade boss always asks for stage 4, the dragon for 1.
        Assert.True(pairs["Blade"].Count >= 5);
        Assert.True(pairs["Dragon"].Count >= 2);
    }

    [Theory]
    [InlineData("heroHeads", 6)]
    [InlineData("heroShadows", 6)]
    [InlineData("marginKnives", 6)]
    [InlineData("insideKnives", 6)]
    [InlineData("marginShadowKnives", 6)]
    [InlineData("insideShadowKnives", 6)]
    [InlineData("marginLights", 6)]
    [InlineData("newHeros", 5)]
    [InlineData("bloodEffectSprites", 8)]
    public void HeroAndEffectListsAreCompleteAndDrawn(string list, int count)
    {
        HashSet<string> atlas = ContentFiles.AtlasSpriteNames();
        using JsonDocument doc = ContentFiles.Json("Asset/GameAssetManager.json");
        // GetProperty throws when the list is missing, so a renamed list fails here, before the
        // count is compared.
        List<string> sprites = Names(doc.RootElement.GetProperty(list));
        Assert.Equal(count, sprites.Count);
        Assert.All(sprites, s => Assert.Contains(s, atlas));
    }

    [Fact]
    public void TerrainsNameOnlyDrawnSprites()
    {
        HashSet<string> atlas = ContentFiles.AtlasSpriteNames();
        for (int n = 1; n <= 49; n++)
        {
            TerrainData t = ContentFiles.Terrain(ContentFiles.Level(n).terrainName);
            Assert.Contains(t.groundStyle, atlas);
            Assert.Contains(t.wallStyle, atlas);
            // A terrain may have no obstacles, walls or decorations: Assert.All accepts empty
            // sequences.
            Assert.All(t.obstacles.Concat(t.walls), o => Assert.Contains(o.sprite, atlas));
            Assert.All(t.decorations, d => Assert.Contains(d.sprite, atlas));
        }
    }

    [Fact]
    public void AtlasRegionsFitTheirPageAndNeverOverlap()
    {
        using JsonDocument doc = ContentFiles.Json("Sprites/atlas.json");
        Assert.Equal(100, doc.RootElement.GetProperty("pixelsPerUnit").GetInt32());
        var pages = Names(doc.RootElement.GetProperty("pages"));
        var sizes = pages.Select(p =>
        {
            // A PNG starts with an 8-byte signature, then the IHDR chunk's 4-byte length and
            // 4-byte type. Width therefore sits at byte 16 and height at byte 20, both big-endian.
            byte[] png = File.ReadAllBytes(Path.Combine(ContentFiles.Assets, "Sprites", p));
            return (W: BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), H: BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        }).ToList();
        var rects = new List<(int Page, int X, int Y, int W, int H, string Name)>();
        foreach (JsonProperty s in doc.RootElement.GetProperty("sprites").EnumerateObject())
        {
            JsonElement r = s.Value;
            var rect = (r.GetProperty("page").GetInt32(), r.GetProperty("x").GetInt32(), r.GetProperty("y").GetInt32(), r.GetProperty("w").GetInt32(), r.GetProperty("h").GetInt32(), s.Name);
            // Items 1 to 5 are page, x, y, w and h. A region may end exactly on the page edge: x
            // 90 with w 10 fits a page 100 wide.
            Assert.True(rect.Item2 >= 0 && rect.Item3 >= 0 && rect.Item2 + rect.Item4 <= sizes[rect.Item1].W && rect.Item3 + rect.Item5 <= sizes[rect.Item1].H, s.Name + " is outside its page");
            Assert.InRange(r.GetProperty("pivotX").GetSingle(), 0f, 1f);
            Assert.InRange(r.GetProperty("pivotY").GetSingle(), 0f, 1f);
            rects.Add(rect);
        }
        // Starting j at i + 1 compares each pair once and keeps a region from being compared with
        // itself.
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
            {
                var a = rects[i];
                var b = rects[j];
                // The strict comparisons let neighbours touch: x 0 with w 10 and x 10 do not
                // overlap, while x 9 would.
                bool overlap = a.Page == b.Page && a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
                Assert.False(overlap, $"{a.Name} overlaps {b.Name}");
            }
    }
}
