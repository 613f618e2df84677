using Whirlblade.Desktop.CommandLine;
using Whirlblade.Engine;
using Whirlblade.Engine.Diagnostics;

namespace Whirlblade.Desktop.Hosting;

/// <summary>
/// The window's side of --autoplay, --record and --replay: starts the level on the recorded seed, level,
/// loadout and gems, hands the pointer to whoever drives it from the level's first frame on (the hand,
/// the autoplayer or a recording, so that a recording holds exactly the frames a headless replay plays),
/// and when the play scene is left (through its real end screens) writes the recording (or logs the
/// replay's end) and closes the window.
/// </summary>
internal sealed class LevelRecorder
{
    private readonly ProgramOptions options;
    private readonly Runtime runtime;
    private IInputSource? hand;
    private PointerRecording? recording;
    private ReplayInput? replay;
    private bool inLevel;
    private int coinsBefore;
    private System.Numerics.Vector2 heroAt;
    private int kills, coins;

    public LevelRecorder(ProgramOptions options, Runtime runtime)
    {
        this.options = options;
        this.runtime = runtime;
    }

    /// <summary>True when the run starts in the play scene rather than the splash screen.</summary>
    public bool StartsInLevel => options.Autoplay || options.PlaysRecordedLevel;

    public event Action? Finished;

    /// <summary>How the level ended, as the log reports it: kills, coins earned and credited, where the hero stood when play ended.</summary>
    public string Summary { get; private set; } = "";

    /// <summary>The input source until the level starts: the hand's.</summary>
    public IInputSource Input(IInputSource hand)
    {
        this.hand = hand;
        // The program has read the replay already (a broken one stops the run before the window opens).
        if (options.ReplayPath is { } replayPath) recording = runtime.Services.Get<PointerRecording>() ?? PointerRecording.Load(replayPath);
        return hand;
    }

    /// <summary>Loads the play scene with the recorded (or recording's) start and the level's driver on the pointer.</summary>
    public void StartLevel()
    {
        runtime.Scenes.SceneLoaded += OnSceneLoaded;
        var data = PlayerDataManager.Instance;
        IInputSource source = options.Autoplay ? new AutoPilot(AutoPilotSkill.Competent) : hand ?? throw new InvalidOperationException("The level started before the input was set up.");
        if (recording is not null)
        {
            LevelForRun.Set(runtime, recording.Level);
            LevelReplay.PrepareRecord(recording);
            source = replay = new ReplayInput(recording);
        }
        else if (options.RecordPath is not null)
        {
            recording = LevelReplay.Start(runtime, options.Seed ?? Environment.TickCount);
            source = new RecordingInput(source, recording);
        }
        coinsBefore = data.MCoin;
        LevelRun.Begin(runtime, recording?.Seed, source);
    }

    /// <summary>After each frame in the level: what the log reports when the level is left (the hero where play ended, as a headless run reports it).</summary>
    public void Observe()
    {
        if (!inLevel || GameController.Instance is not { player: { } hero } c) return;
        if (c.gameState == GameState.Playing) heroAt = hero.Transform.Position2D;
        (kills, coins) = (c.rewardCount, c.rewardCoins);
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
        Summary = string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{kills} kills, {coins} coins, {PlayerDataManager.Instance.MCoin - coinsBefore} coins credited, hero at ({heroAt.X:R}, {heroAt.Y:R})");
        if (options.RecordPath is { } path && recording is not null)
        {
            recording.Save(path);
            Log.Info($"Recording of level {recording.Level} ({recording.Samples.Count} frames) written to {path}: {Summary}.");
        }
        if (replay is not null) Log.Info($"Replay of level {recording!.Level} ended (all {recording.Samples.Count} frames played: {replay.IsFinished}): {Summary}.");
        Finished?.Invoke();
    }
}
