/*
 * Plays boss fights from start to finish in a hosted scene, driving them through pointer input and
 * direct calls to Injured. The first test follows one boss of each type through spawn, warning
 * card, tap to dismiss, escorts and death, then checks the win state and the saved level. The
 * second starts a fight with one boss and lets another join, to check that the hero keeps its
 * freedom to move. Both hold a finger on the screen from the start, so a tap on the card has to be
 * made as a release followed by a new press. Steps advance simulated time, and RunUntil takes a
 * time limit and a label for the awaited state.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Bosses;

public class BossScenarioTests
{
    [Theory]
    [InlineData(10, "Blade", BladeBoss.TIPS)]
    [InlineData(15, "Snake", SnakeBoss.TIPS)]
    [InlineData(20, "Dragon", DragonHead.TIPS)]
    public void A_strong_hero_kills_the_boss_after_its_warning_and_the_level_is_won(int level, string type, string tips)
    {
        using var scene = GameTestHost.Create().WithLevel(BossLevels.Level(level, type, 2000), level).Build();
        var host = scene.Host;
        BossLevels.RegisterDragonDerivedStandIn();
        // Start and end are the same point, so the finger goes down and stays down without
        // steering the hero; it is lifted further on, when the card has to be tapped.
        scene.Drag(new Vector2(540, 1500), new Vector2(540, 1500));

        host.RunUntil(() => scene.Registry.currentBossList.Count == 1, 12, "boss spawned");
        var boss = scene.Registry.currentBossList[0];
        Assert.False(scene.Registry.monsterPause);

        host.RunUntil(() => BossLevels.Find<BossAttackDialog>() is not null, 10, "boss warning shown");
        var dialog = BossLevels.Find<BossAttackDialog>()!;
        Assert.Equal(tips, dialog.dialogContext!.tipsContext);
        Assert.False(boss.isAvailable);
        // The knife comes from the hero's own ring, so the direct Injured calls below pass a real
        // attacker and weapon.
        var knife = scene.Hero.Rings.marginKnives[0].GameObject;
        // While the card is up the boss is not available, so a blow of 500 must leave its 2000
        // blood untouched.
        boss.Injured(scene.Hero, knife, KnifeEffectType.None, 500);
        Assert.Equal(2000, boss.blood);

        // Taps during the card's entrance do nothing.
        host.Pointer.Release();
        host.Step();
        host.Pointer.Press(new Vector2(540, 1500));
        host.Step();
        Assert.True(dialog.IsAlive());
        host.Pointer.Release();
        // Waiting out the entrance time is what makes the next press count; the same press a
        // moment earlier left the card alive.
        host.RunSeconds(BossAttackDialog.ENTRANCE_TIME);
        host.Pointer.Press(new Vector2(540, 1500));
        host.Step(2);
        Assert.False(dialog.IsAlive());
        Assert.True(scene.Registry.monsterPause);

        host.RunUntil(() => scene.Registry.monsters.Count >= 2, 3, "escorts spawned");
        if (boss is DragonHead)
        {
            // Seven is the two escorts already awaited plus the five monsters of the dragon's
            // first fan.
            host.RunUntil(() => scene.Registry.monsters.Count >= 7, 6, "first fan spat");
            Assert.Equal(2, (boss as DragonHead)!.attackNum);
        }
        // With the card gone the blade and the dragon can be hurt, but the snake's head stays
        // protected for as long as it has body parts.
        Assert.Equal(type != "Snake", boss.isAvailable);

        // Cut the snake from the tail up; the others in one blow.
        if (boss is SnakeBoss snake)
        {
            Assert.Equal(7, snake.nodes.Count);
            while (snake.nodes.Count > 0)
            {
                // The stack's top is the current tail. A huge blow to the head changes nothing at
                // this point, while the same blow to the tail removes it and exposes the next
                // part.
                var last = snake.nodes.Peek();
                boss.Injured(scene.Hero, knife, KnifeEffectType.None, 100000);
                Assert.Equal(2000, boss.blood);
                last.Injured(scene.Hero, knife, KnifeEffectType.None, 100000);
                // Once the seventh part is gone the stack is empty and Peek would throw, so null
                // is compared instead.
                Assert.NotSame(last, snake.nodes.Count > 0 ? snake.nodes.Peek() : null);
            }
            Assert.True(snake.isAvailable);
        }
        // Counted before the killing blow, because the boss's death empties the monster list; the
        // same number must then turn up as the reward count.
        int escortsAlive = scene.Registry.monsters.Count;
        Assert.True(escortsAlive >= 2);
        boss.Injured(scene.Hero, knife, KnifeEffectType.None, 100000);

        Assert.Empty(scene.Registry.currentBossList);
        Assert.Empty(scene.Registry.monsters);
        Assert.True(scene.Registry.monsterBossDie);
        Assert.Equal(GameState.Over, scene.Controller.gameState);
        Assert.Equal(level + 1, PlayerDataManager.Instance.MLevel);
        Assert.Equal(escortsAlive, scene.Controller.rewardCount);
        // The win dialog is due 3.2 seconds after the death, and the extra 0.1 leaves room for
        // frame rounding.
        host.RunSeconds(0.6f + 2.6f + 0.1f);
        var win = BossLevels.Find<WinDialog>();
        // The dialog names the level just won, for example 15, although the saved level has
        // already moved on to 16.
        Assert.Equal(level, win!.dialogContext!.currentLevel);
        host.Step(2);
        Assert.False(boss.IsAlive());
    }

    /// <summary>A blade boss that opens the fight and a snake that joins it two seconds later, as on the last level.</summary>
    private static string BladeThenSnake() =>
        $$"""
        { "id": 49, "terrainName": "{{FixtureLevels.TerrainName}}", "genPoints": [],
          "genBossPoints": [
            { "isBoss": true, "genProgress": 0, "genCount": 1, "direction": "Forward",
              "bossInfo": { "type": "Blade", "hp": [90000, 90001], "stage": [4, 4], "speed": [0, 0] } },
            { "isBoss": true, "genProgress": 0, "genCount": 1, "genDelay": 2, "direction": "Forward",
              "bossInfo": { "type": "Snake", "hp": [90000, 90001], "stage": [1, 1], "speed": [0, 0] } } ],
          "warningPoints": [ { "posIndex": 2, "totalPoint": 3, "monsterPoint": "Boss", "bossMonsters": [] } ] }
        """;

    [Fact]
    public void A_boss_that_joins_a_fight_leaves_the_hero_free_to_move()
    {
        using var scene = GameTestHost.Create().WithLevel(BladeThenSnake(), 49).Build();
        var host = scene.Host;
        scene.Drag(new Vector2(540, 1500), new Vector2(540, 1500));
        host.RunUntil(() => scene.Registry.currentBossList.Count == 1, 12, "blade spawned");
        host.RunUntil(() => BossLevels.Find<BossAttackDialog>() is not null, 10, "blade warning shown");
        // Lifting the finger first turns the later press into a fresh tap, which closes the card
        // once its entrance is over.
        host.Pointer.Release();
        host.RunSeconds(BossAttackDialog.ENTRANCE_TIME);
        host.Pointer.Press(new Vector2(540, 1500));
        host.Step(2);
        Assert.Null(BossLevels.Find<BossAttackDialog>());
        var movement = scene.Hero.playerMovement!;
        Assert.True(movement.myIsCanMovement);

        // The hero dodges the chasing blade to the left while the snake comes in.
        scene.Drag(new Vector2(540, 1500), new Vector2(240, 1500));
        // Recorded after the drag has ended and before the snake arrives, so any shift of the hero
        // caused by the second boss shows up as a difference in X.
        Vector2 dodged = scene.Hero.Transform.Position2D;
        host.RunUntil(() => scene.Registry.currentBossList.Count == 2, 4, "snake joined");
        // Thirty more frames let the newcomer act, so a lock on movement that came slightly after
        // its spawn would be caught too.
        host.Step(30);

        Assert.True(movement.myIsCanMovement);
        Assert.Equal(dodged.X, scene.Hero.Transform.Position2D.X, 1);
    }
}
