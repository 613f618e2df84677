using Whirlblade.Engine;

/// <summary>Records a level as it is played, and plays a recording back on the same level and loadout.</summary>
public static class LevelReplay
{
    public static (LevelResult Result, PointerRecording Recording) Record(Runtime runtime, int seed, IInputSource input, Func<GameController, bool> chooseRevive)
    {
        var data = PlayerDataManager.Instance;
        var recording = new PointerRecording { Seed = seed, Level = data.MLevel, Loadout = Loadout.Of(data), Screen = ScreenSize(runtime) };
        var result = LevelRun.Play(runtime, seed, new RecordingInput(input, recording), c =>
        {
            bool take = chooseRevive(c);
            recording.ReviveAnswers.Add(take);
            return take;
        });
        return (result, recording);
    }

    public static System.Numerics.Vector2 ScreenSize(Runtime runtime) => new(runtime.Screen.Width, runtime.Screen.Height);

    /// <summary>Puts the recorded level and loadout on the record and plays the samples back.</summary>
    public static LevelResult Play(Runtime runtime, PointerRecording recording)
    {
        runtime.MakeCurrent();
        var data = PlayerDataManager.Instance;
        data.MLevel = recording.Level;
        recording.Loadout.Apply(data);
        int answer = 0;
        return LevelRun.Play(runtime, recording.Seed, new ReplayInput(recording),
            _ => answer < recording.ReviveAnswers.Count && recording.ReviveAnswers[answer++],
            (recording.Samples.Count + 2) * LevelRun.FRAME_TIME);
    }
}
