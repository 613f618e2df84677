/*
 * Checks that a weapon table that cannot be read does not stop the game: it still goes from start
 * through Home into play, with weapon values falling back to harmless defaults.
 */
using Whirlblade.Engine;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Core;

public class EmptyConfigStartTests
{
    [Fact]
    public void An_empty_weapon_table_is_logged_and_the_game_still_reaches_home_and_play()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().WithFile("GameConfig.json", "").Build();
        GameBootstrap.Start(game.Runtime);
        game.Host.RunUntil(() => SceneManager.ActiveSceneName == "Home", 1f, "home");

        PlayerDataManager data = PlayerDataManager.Instance;
        SceneManager.LoadScene("TerrainScene");
        game.Host.Step();

        Assert.Equal("TerrainScene", SceneManager.ActiveSceneName);
        // Exactly one error is expected, so the failed table must not be reported again when the
        // play scene loads.
        Assert.Single(game.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message == "配置数据读取失败");
        Assert.Equal((0, 0), (data.MWeaponOneDamage, data.MWeaponTwoDamage));
        Assert.True(data.OutSideWeaponCanUpGrade()); // costs are 0 without a table
        // With no hero to unlock the method returns false and sets the out value to -1, which
        // callers must not use as an id.
        Assert.False(data.CheckUnlockHero(2, out int hero));
        Assert.Equal(-1, hero);
    }
}
