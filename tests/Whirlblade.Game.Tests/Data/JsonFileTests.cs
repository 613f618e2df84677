/*
 * Checks how JsonFile turns JSON text into objects and what its errors report. Malformed text, a
 * value of the wrong type and a repeated member all raise JsonFileException with the resource
 * name, while unknown members are ignored and missing ones keep their initial values. Tests that
 * load by resource name build a host holding just the file they need; the others pass the text
 * directly.
 */
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Data;

public class JsonFileTests
{
    public enum Kind
    {
        Straight,
        Split,
    }

    public sealed class Sample
    {
        /// <summary>
        /// These initial values are what the test for missing members relies on, so a change here
        /// must be made there too.
        /// </summary>
        public Kind kind = Kind.Straight;
        public int count = 3;
    }

    /// <summary>
    /// The place is that of the first character that cannot stand there, with lines and positions
    /// counted from 1. The rows have a brace after a trailing comma, a 4 where a colon is due, and
    /// the quote of a member that follows without a comma. In the second row two spaces, the quoted
    /// name and one space fill positions 1 to 10, so the 4 is at 11.
    /// </summary>
    [Theory]
    [InlineData("GameConfig", "{\n  \"mWeaponInfos\": [\n    { \"id\": 0, }\n  ]\n}", 3, 16)]
    [InlineData("Levels/3", "{ \"kind\": \"Split\",\n  \"count\" 4 }", 2, 11)]
    [InlineData("Config/level_reward_config", "{ \"count\": 1 \"kind\": \"Split\" }", 1, 14)]
    public void Malformed_json_names_the_resource_and_the_place_in_the_text(string resource, string text, int line, int position)
    {
        using var game = GameTestHost.Create().WithoutRepositoryAssets().WithManualClock().WithGame().WithFile(resource + ".json", text).Build();

        var e = Assert.Throws<JsonFileException>(() => JsonFile.LoadJsonFile<Sample>(resource));

        Assert.Equal(resource, e.ResourceName);
        Assert.Equal((line, position), (e.LineNumber, e.Position));
        Assert.StartsWith($"{resource}: malformed JSON at line {line}, position {position}", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_member_of_the_wrong_type_is_an_error_too()
    {
        var e = Assert.Throws<JsonFileException>(() => JsonFile.ParseToObject<Sample>("{ \"count\": \"many\" }", "Levels/9"));

        Assert.Contains("Levels/9", e.Message, StringComparison.Ordinal);
        Assert.Contains("count", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_member_given_twice_is_an_error_naming_the_place()
    {
        var e = Assert.Throws<JsonFileException>(() => JsonFile.ParseToObject<Sample>("{ \"count\": 1,\n  \"count\": 2 }", "Levels/4"));

        Assert.Equal(("Levels/4", 2L), (e.ResourceName, e.LineNumber));
    }

    [Fact]
    public void Missing_members_keep_their_initial_values_and_enumerations_map_by_name()
    {
        Sample sample = JsonFile.ParseToObject<Sample>("{ \"kind\": \"Split\", \"unknown\": 1 }")!;
        WeaponInfo info = JsonFile.ParseToObject<WeaponInfo>("{ \"id\": 2 }")!;

        Assert.Equal((Kind.Split, 3), (sample.kind, sample.count));
        Assert.Equal("weapon", info.name);
        // Writing uses the enumeration's name as well, so the text can be read back.
        Assert.Equal("{\"kind\":\"Split\",\"count\":3}", JsonFile.ParseToJson(sample));
    }

    /// <summary>
    /// Absence is an ordinary result here, not an error: callers must expect null.
    /// </summary>
    [Fact]
    public void An_absent_resource_loads_as_null()
    {
        using var game = GameTestHost.Create().WithoutRepositoryAssets().WithManualClock().WithGame().Build();

        Assert.Null(JsonFile.LoadJsonFile<Sample>("Levels/1"));
        Assert.False(JsonFile.FileExists("Levels/1"));
    }
}
