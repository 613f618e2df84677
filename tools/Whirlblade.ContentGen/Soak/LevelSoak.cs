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
/// Plays the shipped levels again and again in one headless runtime, through the real scenes, with the
/// competent autoplayer's finger and a shielded hero with <see cref="FullLoadout"/>, and checks that nothing is left behind: no
/// exception or error line, every level ends, the home screen runs at full speed again, live tweens there never
/// grow, each level's pools and live tweens stay within its largest wave (<see cref="SoakLevelWatch"/>), its idle
/// effects do not grow from pass to pass, and the heap after each pass stays within
/// <see cref="SoakReport.HeapAllowance"/> of the first.
/// </summary>
internal static class LevelSoak
{
    private const float FRAME = 1f / 60f;
    /// <summary>Game seconds a level may take before the soak calls it stuck.</summary>
    public const float LEVEL_TIME_LIMIT = 400;

    /// <summary>The outer ring and the last hero at the top of the table: the fights are short, the waits are the level's own.</summary>
    public static readonly Loadout FullLoadout = new(100, 5, 100);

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
        var pilot = new AutoPilot(AutoPilotSkill.Competent);
        try
        {
            runtime.Input.Source = pilot;
            runtime.Native.RecordCalls = false;
            AudioSystem.Install(runtime, new NullAudioBackend(runtime.Clock));
            runtime.MakeCurrent();
            foreach (var name in NativeContract.BoundClasses) runtime.Native.Register(NativeContract.ClassName(name), new SilentNativeClass());
            GameBootstrap.Start(runtime);
            Step(runtime, 30);
            report.HomeTweens = runtime.Tweens.ActiveCount;
            errors.Reset();

            for (int pass = 1; pass <= passes; pass++)
            {
                for (int level = firstLevel; level <= lastLevel; level++)
                {
                    var result = PlayLevel(runtime, pass, level, playSeconds, report, errors);
                    report.Levels.Add(result);
                    progress?.WriteLine($"pass {pass} level {level,2}: {result.Outcome,-10} {result.GameSeconds,4:0} s played in {result.Seconds,4:0.0} s"
                        + $"  alive at once {result.MostAlive,2}  pooled monsters {result.MonstersIdle,2} (bound {result.PoolBound,2})"
                        + $"  effects pooled {result.EffectsIdle,3} (in use at once {result.MostEffectsInUse,3})"
                        + $"  tweens {result.StartTweens,2} at the start, at most {result.MostTweens,2}, {result.LiveTweensAfter} back home"
                        + $"  heap {GC.GetTotalMemory(forceFullCollection: true) / 1024} KB");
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
        Runtime runtime, int pass, int level, float? playSeconds, SoakReport report, ErrorCounter errors)
    {
        var watch = Stopwatch.StartNew();
        string outcome;
        string stuck = "";
        int monstersIdle = 0, effectsIdle = 0, frame = 0;
        SoakLevelWatch? bounds = null;
        try
        {
            var player = PlayerDataManager.Instance;
            player.MLevel = level;
            FullLoadout.Apply(player);
            SceneManager.LoadScene(TerrainScene.NAME);
            Step(runtime, 2);
            var controller = GameObject.Find("GameController")?.GetComponent<GameController>()
                ?? throw new InvalidOperationException("The play scene has no game controller.");
            var hero = controller.player ?? throw new InvalidOperationException("The play scene has no hero.");
            var registry = MonsterManager.Instance ?? throw new InvalidOperationException("The play scene has no monster registry.");
            bounds = new SoakLevelWatch(runtime);
            int frames = (int)((playSeconds ?? LEVEL_TIME_LIMIT) * 60);
            for (; frame < frames && controller.gameState != GameState.Over; frame++)
            {
                hero.Invulnerability.unrivalledTime = 1;
                bounds.BeforeFrame();
                runtime.Frame(FRAME);
                bounds.AfterFrame(runtime, registry);
            }

            if (controller.gameState != GameState.Over && playSeconds is null) stuck = Describe(controller, registry);
            outcome = controller.gameState != GameState.Over ? (playSeconds is null ? "unfinished" : "left")
                : PlayerDataManager.Instance.MLevel > level || level >= 49 ? "won" : "lost";
            if (outcome != "left") Step(runtime, FRAMES_AFTER_END);
            monstersIdle = ObjectPool.Instance.IdleTotal;
            foreach (var stack in EffectCacheAsset.Instance.effectCache.Values) effectsIdle += stack.Count;
            foreach (string breach in bounds.Breaches(ended: outcome != "left")) report.Problems.Add($"pass {pass} level {level}: {breach}");
        }
        catch (Exception e)
        {
            outcome = "exception";
            report.Problems.Add($"pass {pass} level {level}: {e}");
        }

        SceneManager.LoadScene(HomeScene.NAME);
        Step(runtime, 30);
        int tweensAfter = runtime.Tweens.ActiveCount;
        if (runtime.Clock.TimeScale != 1f) report.Problems.Add($"pass {pass} level {level}: the home screen runs at time scale {runtime.Clock.TimeScale}");
        if (outcome == "unfinished") report.Problems.Add($"pass {pass} level {level}: not over after {LEVEL_TIME_LIMIT} s of play; {stuck}");
        // Effects follow hits, not waves: what matters is that a level's cache does not grow from pass to pass.
        if (report.Levels.Find(r => r.Level == level) is { } first && effectsIdle > 2 * first.EffectsIdle + 10)
            report.Problems.Add($"pass {pass} level {level}: {effectsIdle} idle pooled effects, against {first.EffectsIdle} in the first pass");
        if (tweensAfter > report.HomeTweens) report.Problems.Add($"pass {pass} level {level}: {tweensAfter} live tweens back home, {report.HomeTweens} before any level");
        foreach (string line in errors.TakeLines()) report.Problems.Add($"pass {pass} level {level}: error logged: {line}");
        return new SoakLevelResult(pass, level, outcome, frame * FRAME, bounds?.MostAlive ?? 0, bounds?.PoolBound ?? 0, monstersIdle,
            effectsIdle, bounds?.MostEffectsInUse ?? 0, bounds?.MostTweens ?? 0, bounds?.StartTweens ?? 0, tweensAfter, watch.Elapsed.TotalSeconds);
    }

    // Where the level stood when the soak gave up on it.
    private static string Describe(GameController controller, MonsterManager registry)
    {
        var text = new System.Text.StringBuilder();
        var scroll = controller.terrainCreateManager;
        text.Append("scroll moving ").Append(scroll?.isMoving).Append(", end reached ").Append(controller.isMoveComplete)
            .Append(", generation complete ").Append(controller.genController?.IsGenComplete)
            .Append(", dialog ").Append(DialogStack.Current.Top?.GameObject.Name ?? "none").Append(", registered:");
        foreach (var m in registry.monsters)
            text.Append(' ').Append(m.monsterInfo.type).Append(" at ").Append(m.Transform.Position2D).Append(m.IsActiveAndEnabled ? "" : " (inactive)")
                .Append(" state ").Append(m.state).Append(" blood ").Append(m.curBlood).Append(" layer ").Append(m.GameObject.Layer).Append(" tag ").Append(m.GameObject.Tag);
        text.Append(" hero at ").Append(controller.player?.Transform.Position2D).Append(" view ").Append(CameraView.BottomLeft).Append(CameraView.TopRight);
        foreach (var b in registry.currentBossList)
            text.Append(" boss ").Append(b.GetType().Name).Append(" at ").Append(b.Transform.Position2D).Append(" blood ").Append(b.BloodProgress).Append(b.IsActiveAndEnabled ? "" : " (inactive)");
        return text.ToString();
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
