using Whirlblade.Desktop.CommandLine;
using Whirlblade.Engine;
using Whirlblade.Engine.Diagnostics;

namespace Whirlblade.Desktop.Hosting;

/// <summary>
/// The window's side of --autoplay, --record and --replay: chooses who drives the pointer (the hand, the
/// autoplayer or a recording), starts the level on the recorded seed and loadout, answers the end screens
/// through a <see cref="LevelEndSeam"/> (revive offers by the autoplayer's rule, in a replay as recorded),
/// and when the play scene is left writes the recording (or logs the replay's end) and closes the window.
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
    private LevelEndSeam? seam;
    private GameController? seamOwner;
    private int answersGiven;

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

    /// <summary>
    /// After each frame in the level: the end screens are answered through the seam (the revive rule of
    /// the autoplayer, or the recorded answers in a replay), and what the log reports is kept.
    /// </summary>
    public void Observe()
    {
        if (!inLevel || GameController.Instance is not { player: { } hero } c) return;
        Answer(c);
        if (c.rewardCount == lastKills && c.gameState != GameState.Playing) return;
        lastKills = c.rewardCount;
        var at = hero.Transform.Position2D;
        lastState = string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{c.rewardCount} kills, {c.rewardCoins} coins, hero at ({at.X:R}, {at.Y:R})");
    }

    private void Answer(GameController c)
    {
        if (seamOwner != c)
        {
            seamOwner = c;
            seam = new LevelEndSeam();
            c.endScreens = seam;
        }
        if (seam!.ReviveOffered)
        {
            bool take = replay is not null
                ? answersGiven < recording!.ReviveAnswers.Count && recording.ReviveAnswers[answersGiven]
                : ReviveChoice.Take(c);
            answersGiven++;
            if (replay is null) recording?.ReviveAnswers.Add(take);
            seam.AnswerRevive(take);
        }
        if (seam.Outcome != LevelOutcome.Playing) seam.Leave();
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
        Finished?.Invoke();
    }
}
