using Whirlblade.Desktop.CommandLine;
using Whirlblade.Engine;
using Whirlblade.Engine.Diagnostics;

namespace Whirlblade.Desktop.Hosting;

/// <summary>
/// The window's side of --autoplay, --record and --replay: chooses who drives the pointer (the hand, the
/// autoplayer or a recording), starts the level on the recorded seed and loadout, and when the play scene
/// is left writes the recording (or logs the replay's end) and closes the window.
/// </summary>
internal sealed class LevelRecorder
{
    private readonly ProgramOptions options;
    private readonly Runtime runtime;
    private PointerRecording? recording;
    private ReplayInput? replay;
    private bool inLevel;
    private string lastState = "";
    private int lastKills = -1;

    public LevelRecorder(ProgramOptions options, Runtime runtime)
    {
        this.options = options;
        this.runtime = runtime;
    }

    /// <summary>True when the run starts in the play scene rather than the splash screen.</summary>
    public bool StartsInLevel => options.Autoplay || options.PlaysRecordedLevel;

    public event Action? Finished;

    /// <summary>The input source for the run: the hand's unless the autoplayer or a replay drives.</summary>
    public IInputSource Input(IInputSource hand)
    {
        IInputSource source = options.Autoplay ? new AutoPilot(AutoPilotSkill.Competent) : hand;
        if (options.ReplayPath is { } replayPath)
        {
            recording = PointerRecording.Load(replayPath);
            source = replay = new ReplayInput(recording);
        }
        else if (options.RecordPath is not null)
        {
            recording = new PointerRecording { Seed = options.Seed ?? Environment.TickCount };
            source = new RecordingInput(source, recording);
        }
        return source;
    }

    /// <summary>Just before the play scene is built: the recorded level and loadout, and the seed.</summary>
    public void BeforeLevel()
    {
        runtime.Scenes.SceneLoaded += OnSceneLoaded;
        if (recording is null) return;
        var data = PlayerDataManager.Instance;
        if (replay is not null)
        {
            LevelForRun.Set(runtime, recording.Level);
            data.MLevel = recording.Level;
            recording.Loadout.Apply(data);
        }
        else
        {
            recording.Level = data.MLevel;
            recording.Loadout = Loadout.Of(data);
            recording.Screen = LevelReplay.ScreenSize(runtime);
        }
        runtime.Random.Reseed(recording.Seed);
    }

    /// <summary>After each frame in the level: what the log reports when the level is left.</summary>
    public void Observe()
    {
        if (!inLevel || GameController.Instance is not { player: { } hero } c) return;
        if (c.rewardCount == lastKills && c.gameState != GameState.Playing) return;
        lastKills = c.rewardCount;
        var at = hero.Transform.Position2D;
        lastState = string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{c.rewardCount} kills, {c.rewardCoins} coins, hero at ({at.X:R}, {at.Y:R})");
    }

    private void OnSceneLoaded(string name)
    {
        if (name == TerrainScene.NAME)
        {
            inLevel = true;
            return;
        }
        if (!inLevel) return;
        inLevel = false;
        if (options.RecordPath is { } path && recording is not null)
        {
            recording.Save(path);
            Log.Info($"Recording of level {recording.Level} ({recording.Samples.Count} frames) written to {path}: {lastState}.");
        }
        if (replay is not null) Log.Info($"Replay of level {recording!.Level} ended (all {recording.Samples.Count} frames played: {replay.IsFinished}): {lastState}.");
        if (options.PlaysRecordedLevel) Finished?.Invoke();
    }
}
