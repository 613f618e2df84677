namespace Whirlblade.Game.Tests.Autoplay;

/// <summary>A level recorded with the autoplayer plays back to the same end, also in a restarted game on the saved profile.</summary>
[Collection(nameof(WholeGameRuns))]
public class ReplayTests
{
    [Fact]
    public void A_recorded_level_replays_to_the_same_result_after_a_save_and_a_restart()
    {
        string folder = Path.Combine(Path.GetTempPath(), "whirlblade-replay-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(folder, "level.replay");
        try
        {
            LevelResult recorded;
            using (var game = new HeadlessGame(folder))
            {
                game.Player.MLevel = 2;
                game.Player.MWeaponOneLevel = 6;
                var (result, recording) = LevelReplay.Record(game.Runtime, 4242, new AutoPilot(AutoPilotSkill.Competent), ReviveChoice.Take);
                recorded = result;
                recording.Save(file);
                game.Player.SaveData();
            }
            Assert.Equal(LevelOutcome.Won, recorded.Outcome);
            Assert.True(recorded.Kills > 0);

            using (var restarted = new HeadlessGame(folder))
            {
                // The saved profile moved on to level 3 and may hold other upgrades: the replay sets the recorded start.
                Assert.Equal(3, restarted.Player.MLevel);
                restarted.Player.MWeaponOneLevel = 20;
                var replayed = LevelReplay.Play(restarted.Runtime, PointerRecording.Load(file));
                Assert.Equal(recorded.Outcome, replayed.Outcome);
                Assert.Equal(recorded.Kills, replayed.Kills);
                Assert.Equal(recorded.Coins, replayed.Coins);
                Assert.Equal(recorded.Seconds, replayed.Seconds);
                Assert.Equal(recorded.HeroPosition, replayed.HeroPosition);
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("not a replay\n", "not a Whirlblade replay")]
    [InlineData("whirlblade-replay 1\nseed 1\nlevel 2\nloadout 1 0\nscreen 1080 1920\nrevives\nframes 0\n", "three numbers")]
    [InlineData("whirlblade-replay 1\nseed 1\nlevel 2\nloadout 1 0 0\nscreen 1080 1920\nrevives\nframes 2\n1 10 20\n", "cut short")]
    [InlineData("whirlblade-replay 1\nseed x\nlevel 2\nloadout 1 0 0\nscreen 1080 1920\nrevives\nframes 0\n", "not a whole number")]
    public void A_broken_replay_file_is_refused_with_its_fault(string text, string fault)
    {
        string file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, text);
            var e = Assert.Throws<InvalidDataException>(() => PointerRecording.Load(file));
            Assert.Contains(fault, e.Message);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
