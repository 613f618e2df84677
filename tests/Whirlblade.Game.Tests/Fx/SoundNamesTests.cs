/*
 * Checks which attack sound belongs to a hero id, first as a plain function and then through the
 * hero selected in the player data. It also looks up the game's sound names on a controller built
 * on the test host. The audio backend records the clips that were started, which shows what was
 * really played.
 */
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Fx;

public class SoundNamesTests
{
    [Theory]
    [InlineData(-1, "blade")]
    [InlineData(0, "blade")]
    [InlineData(1, "blade")]
    [InlineData(2, "fire")]
    [InlineData(7, "fire")]
    public void Heroes_zero_and_one_cut_and_every_later_one_burns(int heroId, string expected)
    {
        Assert.Equal(expected, SoundNames.AttackSoundOf(heroId));
    }

    // The weapon table knows heroes 1 to 5 only, so the selected hero stays within them.
    [Theory]
    [InlineData(0, "blade")]
    [InlineData(1, "blade")]
    [InlineData(2, "fire")]
    [InlineData(5, "fire")]
    public void The_hit_sound_follows_the_selected_hero(int heroId, string expected)
    {
        using var audio = GameTestHost.Create().WithAudio().WithGame().Build();
        AudioController controller = audio.CreateController();
        // Must be set before SoundNames.AttackSound is read, because that name follows the hero
        // selected at the time.
        PlayerDataManager.Instance.MWeaponTwoId = heroId;

        controller.PlayIntervalSound(SoundNames.AttackSound, 0.7f, 0.1f);

        Assert.Equal(expected, SoundNames.AttackSound);
        Assert.Equal(expected, Assert.Single(audio.Backend.Started).ClipName);
    }

    [Fact]
    public void Every_named_sound_but_the_fly_in_has_its_clip()
    {
        using var audio = GameTestHost.Create().WithAudio().WithGame().Build();
        AudioController controller = audio.CreateController();
        string[] names =
        [
            SoundNames.GameBGM, SoundNames.HomeBGM, SoundNames.BossBGM, SoundNames.MonsterDie, SoundNames.Warning,
            SoundNames.BonusCoins, SoundNames.CoinsAppear, SoundNames.CoinsCollect, SoundNames.ButtonClick,
            SoundNames.LevelUp, SoundNames.LevelFinish, SoundNames.Accelerate, SoundNames.SwitchRole, "blade", "fire",
        ];

        // A missing clip gives null here, which differs from the name, so the lookup fails the
        // test for that entry.
        Assert.All(names, name => Assert.Equal(name, controller.GetAudioClip(name)?.Name));
        // The name exists without a clip, and the lookup answers null for it instead of throwing.
        Assert.Null(controller.GetAudioClip(SoundNames.FlyEnter));
    }
}
