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
/// competent autoplayer's finger and a shielded, fully upgraded hero, and checks that nothing is left behind: no
/// exception or error line, every level ends, the home screen runs at full speed again, live tweens there never grow, the
/// idle monster and effect pools of a level do not grow from pass to pass (the largest wave and the
/// monsters seen are reported beside them), and the heap after each pass stays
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
                    progress?.WriteLine($"pass {pass} level {level,2}: {result.Outcome,-10} {result.Seconds,6:0.0} s  monsters at once {result.MostMonstersAlive,3} (largest wave {result.LargestWave,3}, seen {result.MonstersMade,3})"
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
        Runtime runtime, int pass, int level, float? playSeconds, SoakReport report, ErrorCounter errors)
    {
        var watch = Stopwatch.StartNew();
        string outcome;
        string stuck = "";
        int mostAlive = 0, monstersIdle = 0, effectsIdle = 0, tweensInPlay = 0;
        int largestWave = 0;
        var made = new HashSet<MonsterBase>();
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
            largestWave = LargestWave(LevelManager.Instance.currentLevel!);
            int frames = (int)((playSeconds ?? LEVEL_TIME_LIMIT) * 60);
            for (int frame = 0; frame < frames && controller.gameState != GameState.Over; frame++)
            {
                hero.Invulnerability.unrivalledTime = 1;
                runtime.Frame(FRAME);
                mostAlive = Math.Max(mostAlive, registry.monsters.Count);
                foreach (var m in registry.monsters) made.Add(m);
                tweensInPlay = Math.Max(tweensInPlay, runtime.Tweens.ActiveCount);
            }

            if (controller.gameState != GameState.Over && playSeconds is null) stuck = Describe(controller, registry);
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
        if (runtime.Clock.TimeScale != 1f) report.Problems.Add($"pass {pass} level {level}: the home screen runs at time scale {runtime.Clock.TimeScale}");
        if (outcome == "unfinished") report.Problems.Add($"pass {pass} level {level}: not over after {LEVEL_TIME_LIMIT} s of play; {stuck}");
        // Pools empty at each level start, so what matters is that a level's pool does not grow from pass to pass.
        if (report.Levels.Find(r => r.Level == level) is { } first)
        {
            // Play differs a little from pass to pass; a pool that keeps what it should not grows every time.
            if (monstersIdle > 2 * first.MonstersIdle + 10)
                report.Problems.Add($"pass {pass} level {level}: {monstersIdle} idle pooled monsters, against {first.MonstersIdle} in the first pass");
            if (effectsIdle > 2 * first.EffectsIdle + 10)
                report.Problems.Add($"pass {pass} level {level}: {effectsIdle} idle pooled effects, against {first.EffectsIdle} in the first pass");
        }
        if (tweensAfter > report.HomeTweens) report.Problems.Add($"pass {pass} level {level}: {tweensAfter} live tweens back home, {report.HomeTweens} before any level");
        foreach (string line in errors.TakeLines()) report.Problems.Add($"pass {pass} level {level}: error logged: {line}");
        return new SoakLevelResult(pass, level, outcome, mostAlive, largestWave, made.Count, monstersIdle, effectsIdle, tweensInPlay, tweensAfter, runtime.Scenes.RootCount, watch.Elapsed.TotalSeconds);
    }

    /// <summary>The most monsters one release brings: a percentage group, or the wave of a warning point.</summary>
    private static int LargestWave(LevelData level)
    {
        var groups = new Dictionary<int, int>();
        foreach (var point in level.genPoints) groups[point.genProgress] = groups.GetValueOrDefault(point.genProgress) + point.genCount;
        int largest = 0;
        foreach (int count in groups.Values) largest = Math.Max(largest, count);
        foreach (var warning in level.warningPoints)
        {
            int wave = 0;
            foreach (var point in warning.genPoints) wave += point.genCount;
            foreach (var point in warning.bossMonsters) wave += point.genCount;
            largest = Math.Max(largest, wave);
        }
        return largest;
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
