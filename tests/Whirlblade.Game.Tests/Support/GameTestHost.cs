using System.Numerics;
using Core;
using Core.Scenes;
using Whirlblade.Engine;
using Whirlblade.Engine.Audio;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Native;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Game.Tests.Support;

/// <summary>
/// A headless runtime with as much of the game as a test asks for (<see cref="Create"/>): design data, a manual
/// wall clock, recorded audio, the services, a silent native side, a play scene. Dispose it at the end of the test.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ManualWallClock? clock;
    private RecordingAudioBackend? backend;
    private string? templateMusic;
    private GameController? controller;

    internal GameTestHost(TestHost host, MemoryAssets assets, bool manualClock)
    {
        Host = host;
        Assets = assets;
        if (manualClock)
        {
            clock = new ManualWallClock(Start);
            GameClock.Source = clock;
        }
    }

    public static GameTestHostBuilder Create() => new();

    public TestHost Host { get; }

    /// <summary>The assets the runtime reads, with their lookup and read counts.</summary>
    public MemoryAssets Assets { get; }

    public Runtime Runtime => Host.Runtime;

    public ScriptedInput Pointer => Host.Pointer;

    public LogCapture Log => Host.Log;

    public string DataFolderPath => Host.DataFolderPath;

    public IReadOnlyList<NativeCall> NativeCalls => Host.NativeCalls;

    public ManualWallClock Clock => clock ?? throw NotBuiltWith(nameof(GameTestHostBuilder.WithManualClock));

    public int Now => Clock.UnixSeconds;

    public RecordingAudioBackend Backend => backend ?? throw NotBuiltWith(nameof(GameTestHostBuilder.WithAudio));

    public Whirlblade.Engine.Prefs.PlatformPrefs Prefs => Runtime.PlatformPrefs;

    public GameController Controller => controller ?? throw NotBuiltWith(nameof(GameTestHostBuilder.WithLevel));

    public PlayerItem Hero => Controller.player!;

    public TerrainCreateManager Scroller => Controller.terrainCreateManager!;

    public MonsterManager Registry => MonsterManager.Instance!;

    public UVChainLightning Bolt => UVChainLightning.Instance!;

    public void Step(int frames = 1) => Host.Step(frames);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    public void RunUntil(Func<bool> condition, float maxSeconds, string? what = null) => Host.RunUntil(condition, maxSeconds, what);

    /// <summary>Moves the wall clock and runs one frame, as a second passing in the foreground would.</summary>
    public void Tick(double seconds = 1)
    {
        Clock.Advance(seconds);
        Host.Step();
    }

    /// <summary>The countdown service, on an object kept across scene loads.</summary>
    public CountDownCenter StartServices()
    {
        var services = new GameObject("GameServices");
        EngineObject.DontDestroyOnLoad(services);
        return services.AddComponent<CountDownCenter>();
    }

    /// <summary>Instantiates the persistent services, the audio controller among them.</summary>
    public AudioController CreateController()
    {
        GameObject services = EngineObject.Instantiate(PersistentServicesTemplate.PATH);
        return services.GetComponentInChildren<AudioController>()!;
    }

    /// <summary>A straight monster that stands still at <paramref name="at"/>, registered like a spawned one.</summary>
    public MonsterBase Place(Vector2 at, int hp)
    {
        var monster = ObjectPool.Instance.PopItem(MonsterType.Straight.ToString());
        monster.Transform.Position = new Vector3(at, 0);
        monster.Init(new MonsterInfo(MonsterType.Straight, [hp, hp], [3, 3], [0, 0]), 0, Hero);
        Registry.HaveBirthOneMonster(monster);
        return monster;
    }

    /// <summary>Cuts every live monster with a knife of the outer ring.</summary>
    public void CutAllMonsters()
    {
        var knife = Hero.Rings.marginKnives[0].GameObject;
        foreach (var m in Registry.monsters.ToArray())
        {
            m.Injured(Hero, knife, KnifeEffectType.None, 100000);
        }
    }

    /// <summary>A relative drag in screen pixels; the finger stays down unless <paramref name="release"/>.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = false)
    {
        Pointer.Press(from);
        Step(3);
        for (int i = 1; i <= frames; i++)
        {
            Pointer.MoveTo(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }

        Step(3);
        if (!release)
        {
            return;
        }

        Pointer.Release();
        Step();
    }

    public static Vector2 WorldToScreen(Vector2 world)
    {
        // 10.8 × 19.2 view on a 1080 × 1920 screen: 100 pixels per unit, origin top-left.
        return new Vector2(540 + world.X * 100, 960 - world.Y * 100);
    }

    public void Dispose() => Host.Dispose();

    internal void InstallAudio(string? music)
    {
        backend = new RecordingAudioBackend(Runtime.Clock);
        templateMusic = music;
        AudioSystem.Install(Runtime, backend);
    }

    /// <summary>The persistent services through their template, so the audio controller wakes with its sources wired.</summary>
    internal void RegisterServicesTemplate() => Runtime.Resources.RegisterTemplate(PersistentServicesTemplate.PATH, () =>
    {
        GameObject root = PersistentServicesTemplate.Build();
        if (templateMusic is not null)
        {
            root.GetComponentInChildren<AudioController>()!.backgroundMusic.Clip = Resources.Load<AudioClip>("Sounds/" + templateMusic);
        }

        return root;
    });

    internal void SilenceNative()
    {
        foreach (string relativeName in NativeContract.BoundClasses)
        {
            Runtime.Native.Register(NativeContract.ClassName(relativeName), new SilentNative());
        }

        AppConfig.PlatformAPI.Initialize();
    }

    internal void Play(int level)
    {
        PlayerDataManager.Instance.MLevel = level;
        Runtime.Scenes.Register(TerrainScene.NAME, () => controller = TerrainSceneContents.Build());
        Runtime.Scenes.Register(HomeScene.NAME, () => new GameObject(HomeScene.NAME));
        Runtime.Scenes.LoadNow(TerrainScene.NAME);
    }

    private static InvalidOperationException NotBuiltWith(string option) =>
        new($"This host was not built {option}().");

    private sealed class SilentNative : INativeClass
    {
        public object? CallStatic(string method, object?[] args) => null;
    }
}
