namespace Whirlblade.Game.Tests.Autoplay;

/// <summary>A level recorded with the autoplayer plays back to the same end, also in a restarted game on the saved profile.</summary>
public class ReplayTests
{
    [Theory]
    // The headless screen; the window's first size; a window whose view is taller than 9:16 (sees more of the field).
    [InlineData(2, 6, 0, 1080, 1920)]
    [InlineData(2, 6, 0, 540, 960)]
    [InlineData(2, 6, 0, 562, 1000)]
    // A weak loadout on a boss level: the hero dies and the revive is paid with the recorded gems on the real screen.
    [InlineData(10, 1, 10, 540, 960)]
    public void A_recorded_level_replays_to_the_same_result_after_a_save_and_a_restart(int level, int ring, int gems, int width, int height)
    {
        string folder = Path.Combine(Path.GetTempPath(), "whirlblade-replay-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(folder, "level.replay");
        try
        {
            LevelResult recorded;
            using (var game = new HeadlessGame(folder))
            {
                game.Player.MLevel = level;
                game.Player.MWeaponOneLevel = ring;
                game.Player.MDiamond = gems;
                (game.Runtime.Screen.Width, game.Runtime.Screen.Height) = (width, height);
                var (result, recording) = LevelReplay.Record(game.Runtime, 4242, new AutoPilot(AutoPilotSkill.Competent));
                recorded = result;
                recording.Save(file);
                game.Player.SaveData();
            }
            Assert.True(recorded.Kills > 0);
            Assert.Equal(gems > 0 ? 1 : 0, recorded.Revives);
            bool won = recorded.Outcome == LevelOutcome.Won;
            Assert.True(won || recorded.Outcome == LevelOutcome.Lost, $"{recorded.Outcome}");

            using (var restarted = new HeadlessGame(folder))
            {
                // The saved profile moved on (or spent its gems) and may hold other upgrades: the replay sets the recorded start.
                Assert.Equal(won ? level + 1 : level, restarted.Player.MLevel);
                Assert.Equal(0, restarted.Player.MDiamond);
                restarted.Player.MWeaponOneLevel = 20;
                int coins = restarted.Player.MCoin;
                var replayed = LevelReplay.Play(restarted.Runtime, PointerRecording.Load(file));
                Assert.Equal(recorded.Outcome, replayed.Outcome);
                Assert.Equal(recorded.Kills, replayed.Kills);
                Assert.Equal(recorded.Coins, replayed.Coins);
                Assert.Equal(recorded.CoinsCredited, replayed.CoinsCredited);
                Assert.Equal(coins + recorded.CoinsCredited, restarted.Player.MCoin);
                Assert.Equal((recorded.Deaths, recorded.Revives), (replayed.Deaths, replayed.Revives));
                Assert.Equal(recorded.Seconds, replayed.Seconds);
                Assert.Equal(recorded.HeroPosition, replayed.HeroPosition);
                Assert.Equal(HomeScene.NAME, restarted.Runtime.Scenes.ActiveSceneName);
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("not a replay\n", "not a Whirlblade replay")]
    [InlineData("whirlblade-replay 1\nseed 1\nlevel 2\nloadout 1 0 0\nscreen 1080 1920\nrevives 1\nframes 0\n", "another format")]
    [InlineData("whirlblade-replay 2\nseed 1\nlevel 2\nloadout 1 0\nscreen 1080 1920\ngems 0\nframes 0\n", "three numbers")]
    [InlineData("whirlblade-replay 2\nseed 1\nlevel 2\nloadout 1 0 0\nscreen 1080 1920\ngems 0\nframes 2\n1 10 20\n", "cut short")]
    [InlineData("whirlblade-replay 2\nseed x\nlevel 2\nloadout 1 0 0\nscreen 1080 1920\ngems 0\nframes 0\n", "not a whole number")]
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
