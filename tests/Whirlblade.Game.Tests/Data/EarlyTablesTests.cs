/*
 * Tests the hand-over between a worker that parses JSON tables ahead of time and the reader that
 * later asks for one. A test starts the worker with EarlyTables.Start, usually awaits it through
 * Early, then calls JsonFile.ParseToObject for the same path. The reader takes the early table
 * only when the worker is done and the texts are equal; otherwise it parses its own text.
 * IsWaiting tells whether an unclaimed result is still held for the path.
 */
using Whirlblade.Engine;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Game.Tests.Data;

public sealed class EarlyTablesTests
{
    public sealed class Sample
    {
        public string name = "";
        public int count;
    }

    // Each case its own resource: the early tables are the process's, and other tests read tables too.
    private static string Unique(string what) => $"Tests/{what}-{Guid.NewGuid():N}";

    /// <summary>
    /// The await ends normally even when the text cannot be parsed, so a failure shows only at the
    /// reader.
    /// </summary>
    private static async Task<string> Early(string text, string what)
    {
        var path = Unique(what);
        await EarlyTables.Start<Sample>(new MemoryAssets().Add(path + ".json", text), path);
        return path;
    }

    private sealed class HeldAssets(string file, string text) : IAssetSource
    {
        /// <summary>
        /// Blocks the worker inside ReadAllBytes until the test sets it, so the reader comes first
        /// by construction and not by luck of scheduling.
        /// </summary>
        public readonly ManualResetEventSlim Release = new();

        public bool Exists(string relativePath) => relativePath == file;

        public byte[] ReadAllBytes(string relativePath)
        {
            Release.Wait();
            return System.Text.Encoding.UTF8.GetBytes(text);
        }
    }

    [Fact]
    public async Task A_reader_that_comes_before_the_worker_is_done_parses_its_own_instead_of_waiting()
    {
        const string text = "{ \"name\": \"slow\", \"count\": 3 }";
        var path = Unique("slow");
        var assets = new HeldAssets(path + ".json", text);
        var worker = EarlyTables.Start<Sample>(assets, path);

        var table = JsonFile.ParseToObject<Sample>(text, path)!;

        Assert.Equal(("slow", 3), (table.name, table.count));
        // Set only after the reader has its table: a reader that waited for the worker would hang
        // before this line.
        assets.Release.Set();
        await worker;
        Assert.True(EarlyTables.IsWaiting(path));
    }

    [Fact]
    public async Task The_first_reader_of_the_same_text_takes_the_early_table_and_the_next_one_parses_its_own()
    {
        const string text = "{ \"name\": \"ring\", \"count\": 7 }";
        var path = await Early(text, "same");

        var first = JsonFile.ParseToObject<Sample>(text, path)!;
        Assert.False(EarlyTables.IsWaiting(path));
        var second = JsonFile.ParseToObject<Sample>(text, path)!;

        Assert.Equal(("ring", 7), (first.name, first.count));
        Assert.Equal(("ring", 7), (second.name, second.count));
        Assert.NotSame(first, second);
    }

    /// <summary>
    /// The early text is in turn valid but different, malformed (no colon after count) and empty. A
    /// reader with another text does not use up the early result, so it stays waiting each time.
    /// </summary>
    [Theory]
    [InlineData("{ \"name\": \"old\", \"count\": 1 }", "{ \"name\": \"new\", \"count\": 2 }")]
    [InlineData("{ \"name\": \"new\", \"count\" 2 }", "{ \"name\": \"new\", \"count\": 2 }")]
    [InlineData("", "{ \"name\": \"new\", \"count\": 2 }")]
    public async Task A_reader_whose_text_differs_from_what_was_parsed_early_parses_its_own(string early, string read)
    {
        var path = await Early(early, "differs");

        var table = JsonFile.ParseToObject<Sample>(read, path)!;

        Assert.Equal(("new", 2), (table.name, table.count));
        Assert.True(EarlyTables.IsWaiting(path));
    }

    [Fact]
    public async Task A_table_the_worker_could_not_parse_is_refused_by_its_reader_with_the_usual_message()
    {
        const string broken = "{ \"name\": \"ring\",\n  \"count\" 7 }";
        var path = await Early(broken, "broken");

        var e = Assert.Throws<JsonFileException>(() => JsonFile.ParseToObject<Sample>(broken, path));

        Assert.StartsWith($"{path}: malformed JSON at line 2, position 11", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_game_configuration_parsed_early_equals_the_ordinary_parse()
    {
        var config = Content.ContentFiles.Text(GameConfigManager.CONFIG_PATH + ".json");
        // Parsed before the worker starts, so this side cannot come from its result. Both sides
        // are compared as JSON text.
        var ordinary = JsonFile.ParseToJson(JsonFile.Parse<GameConfig>(config, GameConfigManager.CONFIG_PATH));

        await EarlyTables.Start<GameConfig>(new MemoryAssets().Add(GameConfigManager.CONFIG_PATH + ".json", config), GameConfigManager.CONFIG_PATH);
        var early = JsonFile.ParseToObject<GameConfig>(config, GameConfigManager.CONFIG_PATH);

        Assert.Equal(ordinary, JsonFile.ParseToJson(early));
    }
}
