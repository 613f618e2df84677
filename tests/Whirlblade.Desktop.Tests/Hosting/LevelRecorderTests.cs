using System.Globalization;
using Whirlblade.Desktop.CommandLine;
using Whirlblade.Desktop.Hosting;

namespace Whirlblade.Desktop.Tests.Hosting;

/// <summary>
/// The window's recorder, driven frame by frame as the window drives it, on the window's first screen size.
/// Two plays compared bit for bit: run alone, so that no test beside it changes process-wide state between them.
/// </summary>
[Collection(Running.DesktopCollection.Name)]
public sealed class LevelRecorderTests
{
    [Fact]
    public void A_level_recorded_as_the_window_records_it_replays_headless_to_the_same_end()
    {
        string folder = Path.Combine(Path.GetTempPath(), "whirlblade-recorder-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(folder, "level.replay");
        try
        {
            string live;
            int frames = 0;
            using (var game = new HeadlessGame(Path.Combine(folder, "window")))
            {
                var runtime = game.Runtime;
                (runtime.Screen.Width, runtime.Screen.Height) = (ProgramOptions.DefaultWidth, ProgramOptions.DefaultHeight);
                game.Player.MLevel = 2;
                game.Player.MWeaponOneLevel = 6;
                var recorder = new LevelRecorder(new ProgramOptions { Autoplay = true, RecordPath = file, Seed = 4242 }, runtime);
                bool finished = false;
                recorder.Finished += () => finished = true;
                // The home screen's frames belong to the hand; the recording starts with the level.
                runtime.Input.Source = recorder.Input(new NoTouch());
                runtime.Frame(LevelRun.FRAME_TIME);
                recorder.StartLevel();
                while (!finished && frames < 60 * 300)
                {
                    runtime.Frame(LevelRun.FRAME_TIME);
                    recorder.Observe();
                    frames++;
                }
                Assert.True(finished, "the level was never left");
                live = recorder.Summary;
            }

            var recording = PointerRecording.Load(file);
            Assert.Equal(frames, recording.Samples.Count);
            LevelResult replayed;
            using (var game = new HeadlessGame(Path.Combine(folder, "replay")))
                replayed = LevelReplay.Play(game.Runtime, recording);
            Assert.Equal(LevelOutcome.Won, replayed.Outcome);
            var at = replayed.HeroPosition;
            Assert.Equal(string.Create(CultureInfo.InvariantCulture,
                $"{replayed.Kills} kills, {replayed.Coins} coins, {replayed.CoinsCredited} coins credited, hero at ({at.X:R}, {at.Y:R})"), live);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
