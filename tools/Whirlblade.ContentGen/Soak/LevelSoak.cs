using System.Diagnostics;
using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Audio;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Native;
using Whirlblade.Engine.Prefs;
using Whirlblade.Engine.Testing;

namespace Whirlblade.ContentGen.Soak;

/// <summary>
/// Plays the shipped levels again and again in one headless runtime, through the real scenes, with a
/// scripted finger and a shielded, fully upgraded hero, and checks that nothing is left behind: no
/// exception or error line, every level ends, live tweens back at the home screen never grow, idle
/// pools never hold more than the most monsters alive at once, and the heap after each pass stays
/// within <see cref="SoakReport.HeapAllowance"/> of the first.
/// </summary>
internal static class LevelSoak
{
    private const float FRAME = 1f / 60f;
    /// <summary>Game seconds a level may take before the soak calls it stuck.</summary>
    public const float LEVEL_TIME_LIMIT = 400;

    // The end overlay, the hero's exit and the scheduled dialogs all finish within this.
    private const int FRAMES_AFTER_END = 60 * 4;

    /// <param name="playSeconds">
    /// Null plays each level to its end (and calls it stuck past <see cref="LEVEL_TIME_LIMIT"/>); a number leaves
    /// each level for home after that many game seconds, which checks what leaving mid-level leaves behind.
    /// </param>
    public static SoakReport Run(int firstLevel, int lastLevel, int passes, float? playSeconds = null, TextWriter? progress = null)
    {
        string assets = FolderAssetSource.FindAssetsFolder()
            ?? throw new DirectoryNotFoundException("The repository's assets folder was not found.");
        string dataPath = Path.Combine(Path.GetTempPath(), "whirlblade-soak-" + Guid.NewGuid().ToString("N"));
        var report = new SoakReport();
        var errors = new ErrorCounter();
        Log.AddThreadSink(errors);
        var data = DataFolder.Open(dataPath);
        var runtime = new Runtime(new FolderAssetSource(assets), 20260101, data);
        var pointer = new ScriptedInput();
        try
        {
            runtime.Input.Source = pointer;
            runtime.Native.RecordCalls = false;
            AudioSystem.Install(runtime, new NullAudioBackend(runtime.Clock));
            runtime.MakeCurrent();
            foreach (var name in NativeClassNames) runtime.Native.Register(AppConfig.GetJavaClassName(name), new SilentNativeClass());
            GameBootstrap.Start(runtime);
            Step(runtime, 30);
            report.HomeTweens = runtime.Tweens.ActiveCount;
            errors.Reset();

            for (int pass = 1; pass <= passes; pass++)
            {
                for (int level = firstLevel; level <= lastLevel; level++)
                {
                    var result = PlayLevel(runtime, pointer, pass, level, playSeconds, report, errors);
                    report.Levels.Add(result);
                    progress?.WriteLine($"pass {pass} level {level,2}: {result.Outcome,-10} {result.Seconds,6:0.0} s  monsters at once {result.MostMonstersAlive,3}"
                        + $"  idle monsters {result.MonstersIdle,3}, effects {result.EffectsIdle,3}  tweens in play {result.LiveTweensInPlay,3}, after {result.LiveTweensAfter}"
                        + $"  scene roots {result.SceneRoots}  heap {GC.GetTotalMemory(forceFullCollection: true) / 1024} KB");
                }

                report.HeapAfterPass.Add(SettledHeap());
                progress?.WriteLine($"pass {pass}: heap {report.HeapAfterPass[^1] / 1024} KB");
            }

            report.CheckHeap();
            return report;
        }
        finally
        {
            runtime.Dispose();
            data.Dispose();
            Log.RemoveThreadSink(errors);
            try
            {
                Directory.Delete(dataPath, recursive: true);
            }
            catch (IOException)
            {
                // Left for the system's temp cleaning.
            }
        }
    }

    private static SoakLevelResult PlayLevel(
        Runtime runtime, ScriptedInput pointer, int pass, int level, float? playSeconds, SoakReport report, ErrorCounter errors)
    {
        var watch = Stopwatch.StartNew();
        string outcome;
        int mostAlive = 0, monstersIdle = 0, effectsIdle = 0, tweensInPlay = 0;
        // Per kind: a pool never makes a new one while one of that kind is idle.
        var mostOfKind = new int[32];
        var ofKind = new int[32];
        try
        {
            var player = PlayerDataManager.Instance;
            player.MLevel = level;
            player.MWeaponOneLevel = 100;
            player.MWeaponTwoId = 5;
            SceneManager.LoadScene(TerrainScene.NAME);
            Step(runtime, 2);
            var controller = GameObject.Find("GameController")?.GetComponent<GameController>()
                ?? throw new InvalidOperationException("The play scene has no game controller.");
            var hero = controller.player ?? throw new InvalidOperationException("The play scene has no hero.");
            var registry = MonsterManager.Instance ?? throw new InvalidOperationException("The play scene has no monster registry.");
            var finger = new SoakFinger(pointer);
            int frames = (int)((playSeconds ?? LEVEL_TIME_LIMIT) * 60);
            for (int frame = 0; frame < frames && controller.gameState != GameState.Over; frame++)
            {
                hero.unrivalledTime = 1;
                finger.Aim(hero, registry);
                runtime.Frame(FRAME);
                mostAlive = Math.Max(mostAlive, registry.monsters.Count);
                Array.Clear(ofKind);
                foreach (var m in registry.monsters) ofKind[(int)m.monsterInfo.type & 31]++;
                for (int k = 0; k < ofKind.Length; k++) mostOfKind[k] = Math.Max(mostOfKind[k], ofKind[k]);
                tweensInPlay = Math.Max(tweensInPlay, runtime.Tweens.ActiveCount);
            }

            finger.Lift();
            outcome = controller.gameState != GameState.Over ? (playSeconds is null ? "unfinished" : "left")
                : PlayerDataManager.Instance.MLevel > level || level >= 49 ? "won" : "lost";
            if (outcome != "left") Step(runtime, FRAMES_AFTER_END);
            monstersIdle = ObjectPool.Instance.IdleTotal;
            foreach (var stack in EffectCacheAsset.Instance.effectCache.Values) effectsIdle += stack.Count;
        }
        catch (Exception e)
        {
            outcome = "exception";
            report.Problems.Add($"pass {pass} level {level}: {e}");
        }

        SceneManager.LoadScene(HomeScene.NAME);
        Step(runtime, 30);
        int tweensAfter = runtime.Tweens.ActiveCount;
        if (outcome == "unfinished") report.Problems.Add($"pass {pass} level {level}: not over after {LEVEL_TIME_LIMIT} s of play");
        int bound = 0;
        foreach (int most in mostOfKind) bound += most;
        if (monstersIdle > bound) report.Problems.Add($"pass {pass} level {level}: {monstersIdle} idle pooled monsters, more than the {bound} ever alive at once kind by kind");
        if (report.Levels.Find(r => r.Level == level) is { } first && effectsIdle > 2 * first.EffectsIdle + 10)
            report.Problems.Add($"pass {pass} level {level}: {effectsIdle} idle pooled effects, against {first.EffectsIdle} in the first pass");
        if (tweensAfter > report.HomeTweens) report.Problems.Add($"pass {pass} level {level}: {tweensAfter} live tweens back home, {report.HomeTweens} before any level");
        foreach (string line in errors.TakeLines()) report.Problems.Add($"pass {pass} level {level}: error logged: {line}");
        return new SoakLevelResult(pass, level, outcome, mostAlive, monstersIdle, effectsIdle, tweensInPlay, tweensAfter, runtime.Scenes.RootCount, watch.Elapsed.TotalSeconds);
    }

    private static void Step(Runtime runtime, int frames)
    {
        for (int i = 0; i < frames; i++) runtime.Frame(FRAME);
    }

    private static long SettledHeap()
    {
        for (int i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static readonly string[] NativeClassNames =
    [
        AndroidPlatformApi.ACTIVITY_CLASS, AndroidPlatformApi.UTILITY_CLASS, AndroidPlatformApi.ANALYTICS_CLASS,
        AndroidPlatformApi.FIREBASE_ANALYTICS_CLASS, AndroidPlatformApi.USER_NOTIFICATION_CLASS, AndroidPlatformApi.REMOTE_CONFIG_CLASS,
        AndroidPlatformApi.AD_BRIDGE_CLASS, AndroidPlatformApi.NOTIFICATION_UTIL_CLASS, AndroidPlatformApi.QUERY_CONFIG_TASK_CLASS,
        AndroidPlatformApi.TESTING_CONFIG_CLASS,
    ];

    /// <summary>A native side that answers nothing: the game's own fallbacks run.</summary>
    private sealed class SilentNativeClass : INativeClass
    {
        public object? CallStatic(string method, object?[] args) => null;
    }

    /// <summary>Error lines of the soak's thread, kept only until read.</summary>
    private sealed class ErrorCounter : ILogSink
    {
        private readonly List<string> lines = [];

        public void Write(LogLevel level, string message)
        {
            if (level == LogLevel.Error) lines.Add(message);
        }

        public void Reset() => lines.Clear();

        public string[] TakeLines()
        {
            string[] taken = [.. lines];
            lines.Clear();
            return taken;
        }
    }
}
