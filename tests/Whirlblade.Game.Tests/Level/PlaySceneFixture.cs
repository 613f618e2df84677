/*
 * Builds a running play scene from a level's JSON text and gives tests handles to drive it. The
 * constructor does the whole set-up in order: fixture assets, host, native stubs, player level,
 * scene factories, then the load that fills Controller. After that a test steps Host itself, or
 * uses Drag, which steps frames as it moves the pointer. Disposing the fixture disposes the host.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Game.Tests.Level;

/// <summary>A headless play scene over a small fixture level and terrain.</summary>
internal sealed class PlaySceneFixture : IDisposable
{
    public const string TerrainName = "fixture_corridor";

    /// <summary>A straight corridor 14 wide; the path runs up the middle in two 5-unit legs (8 s of scroll).</summary>
    public const string Terrain = """
    {
      "name": "fixture_corridor",
      "outline": [ {"X":-7,"Y":-20}, {"X":7,"Y":-20}, {"X":7,"Y":40}, {"X":-7,"Y":40} ],
      "pathLine": { "position": {"X":0,"Y":0}, "points": [ {"X":0,"Y":0}, {"X":0,"Y":5}, {"X":0,"Y":10} ] }
    }
    """;

    /// <summary>
    /// One monster group as JSON. Both hp values are the same, so the range leaves a single
    /// possible hit-point figure.
    /// </summary>
    public static string Straight(int count, float interval = 0.2f, int drop = 0, int hp = 100) =>
        $$"""{ "monsterInfo": { "type": "Straight", "hp": [{{hp}}, {{hp}}], "stage": [3, 3], "speed": [1, 1] }, "genCount": {{count}}, "genInterval": {{interval}}, "dropCount": {{drop}} }""";

    public TestHost Host { get; }
    public GameController Controller { get; private set; } = null!;

    public PlaySceneFixture(string levelJson, int level = 7, int seed = 12345, string terrain = Terrain)
    {
        var assets = new FixtureAssets()
            .Add($"Levels/{level}.json", levelJson)
            .Add($"LevelTerrains/{TerrainName}.json", terrain)
            .Add("Config/level_reward_config.json", """{ "coins": [160, 160, 160, 160, 160, 260, 420] }""");
        Host = LevelTestHost.New(assets, seed);
        // Each bound native class gets a stub before any scene loads, so calls into the platform
        // find a receiver and get null back.
        foreach (string relativeName in NativeContract.BoundClasses) Host.Runtime.Native.Register(NativeContract.ClassName(relativeName), new SilentNative());
        global::Core.AppConfig.PlatformAPI.Initialize();
        // Matches the number in the level file's asset name above, and is set before the scene
        // loads.
        PlayerDataManager.Instance.MLevel = level;
        // The factory runs on load, not here; Controller stays null until LoadNow below.
        Host.Runtime.Scenes.Register("TerrainScene", () => Controller = TerrainSceneContents.Build());
        Host.Runtime.Scenes.Register("Home", () => new GameObject("Home"));
        Host.Runtime.Scenes.LoadNow("TerrainScene");
    }

    public MonsterManager Registry => MonsterManager.Instance!;
    public PlayerItem Hero => Controller.player!;
    public TerrainCreateManager Scroller => Controller.terrainCreateManager!;

    /// <summary>Cuts every live monster with a knife of the outer ring.</summary>
    public void CutAllMonsters()
    {
        var knife = Hero.Rings.marginKnives[0].GameObject;
        // Loops over a copy, so a monster leaving the registry when cut cannot break the
        // enumeration.
        foreach (var m in Registry.monsters.ToArray())
            m.Injured(Hero, knife, KnifeEffectType.None, 100000);
    }

    /// <summary>A relative drag in screen pixels; the finger stays down unless <paramref name="release"/>.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = false)
    {
        Host.Pointer.Press(from);
        Host.Step(3);
        // Starts at 1 and includes the last step, so the finger ends exactly on the target: with
        // 10 frames it moves a tenth of the way each frame.
        for (int i = 1; i <= frames; i++)
        {
            Host.Pointer.MoveTo(Vector2.Lerp(from, to, i / (float)frames));
            Host.Step();
        }
        Host.Step(3);
        if (!release) return;
        Host.Pointer.Release();
        Host.Step();
    }

    /// <summary>
    /// World y grows upwards and screen y downwards, hence the minus: (1, 2) becomes (640, 760).
    /// </summary>
    public static Vector2 WorldToScreen(Vector2 world)
    {
        // 10.8 × 19.2 view on a 1080 × 1920 screen: 100 pixels per unit, origin top-left.
        return new Vector2(540 + world.X * 100, 960 - world.Y * 100);
    }

    public void Dispose() => Host.Dispose();

    private sealed class SilentNative : Whirlblade.Engine.Native.INativeClass
    {
        public object? CallStatic(string method, object?[] args) => null;
    }
}
