using System.Numerics;
using Whirlblade.Engine;

/// <summary>Records a level as it is played, and plays a recording back on the same level, loadout and gems.</summary>
public static class LevelReplay
{
    public static (LevelResult Result, PointerRecording Recording) Record(Runtime runtime, int seed, IInputSource input)
    {
        var recording = Start(runtime, seed);
        var result = LevelRun.Play(runtime, seed, new RecordingInput(input, recording));
        return (result, recording);
    }

    /// <summary>A recording of the level about to be played: the record's level, loadout and gems, the screen's size.</summary>
    public static PointerRecording Start(Runtime runtime, int seed)
    {
        var data = PlayerDataManager.Instance;
        return new PointerRecording { Seed = seed, Level = data.MLevel, Loadout = Loadout.Of(data), Gems = data.MDiamond, Screen = ScreenSize(runtime) };
    }

    public static Vector2 ScreenSize(Runtime runtime) => new(runtime.Screen.Width, runtime.Screen.Height);

    /// <summary>Puts the recorded level, loadout and gems on the record, as a replay starts.</summary>
    public static void PrepareRecord(PointerRecording recording)
    {
        var data = PlayerDataManager.Instance;
        data.MLevel = recording.Level;
        recording.Loadout.Apply(data);
        data.MDiamond = recording.Gems;
    }

    /// <summary>
    /// Prepares the record and plays the samples back headless on a screen of the recorded size: the view
    /// a window shows depends on its shape (a taller one sees more of the field), and pixels scaled to
    /// another size would not land on the same world points bit for bit.
    /// </summary>
    public static LevelResult Play(Runtime runtime, PointerRecording recording)
    {
        runtime.MakeCurrent();
        PrepareRecord(recording);
        var screen = runtime.Screen;
        (int width, int height) = (screen.Width, screen.Height);
        if (recording.Screen.X >= 1 && recording.Screen.Y >= 1) (screen.Width, screen.Height) = ((int)recording.Screen.X, (int)recording.Screen.Y);
        try
        {
            return LevelRun.Play(runtime, recording.Seed, new ReplayInput(recording), (recording.Samples.Count + 2) * LevelRun.FRAME_TIME);
        }
        finally
        {
            (screen.Width, screen.Height) = (width, height);
        }
    }
}
