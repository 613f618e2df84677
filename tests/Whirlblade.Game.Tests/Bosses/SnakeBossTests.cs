/*
 * Covers the snake boss: its chain of body parts, its entrance, how it picks a target and how its
 * head turns. A shared helper starts a level with one or two snakes and returns as soon as they
 * are all in the registry, which is before their chains or entrances are complete. Tests therefore
 * wait for the state they need, then either watch the snake move or set its fields by hand and
 * step a few frames. Body parts sit in a stack with the tail on top.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Bosses;

public class SnakeBossTests
{
    /// <summary>
    /// The snakes come back in registry order, which the two-snake test relies on to tell first
    /// from second. The caller must dispose the scene.
    /// </summary>
    private static (GameTestHost scene, List<SnakeBoss> snakes) EnterSnakes(int count)
    {
        var scene = GameTestHost.Create().WithLevel(BossLevels.Level(15, "Snake", 2000, bossCount: count), 15).Build();
        scene.Drag(new Vector2(540, 1500), new Vector2(540, 1500));
        scene.Host.RunUntil(() => scene.Registry.currentBossList.Count == count, 12, "snakes spawned");
        var snakes = new List<SnakeBoss>();
        foreach (var b in scene.Registry.currentBossList) snakes.Add((SnakeBoss)b);
        return (scene, snakes);
    }

    [Fact]
    public void Each_part_gets_nine_tenths_of_the_one_ahead_and_only_the_tail_can_be_hurt_first()
    {
        var (scene, snakes) = EnterSnakes(1);
        using var _ = scene;
        var snake = snakes[0];
        scene.Host.RunUntil(() => snake.nodes.Count == 7, 5, "chain complete");

        // The stack enumerates from the tail, so it is reversed to list the parts from the head
        // backwards.
        var fromHead = snake.nodes.Reverse().ToList();
        // The head has 2000 blood and a part gets nine tenths of the one ahead, rounded up: 2000
        // gives 1800, then 1620 and 1458, and 1458 × 0.9 = 1312.2 becomes 1313. The rounded value
        // feeds the next step.
        Assert.Equal([1800, 1620, 1458, 1313, 1182, 1064, 958], fromHead.Select(n => n.blood));
        Assert.Equal(["0", "1", "2", "3", "4", "5", "6"], fromHead.Select(n => n.GameObject.Name));
        Assert.Equal([false, false, false, false, false, false, true], fromHead.Select(n => n.isTail));
        Assert.Equal([false, false, false, false, false, false, true], fromHead.Select(n => n.isAvailable));
        Assert.Equal(SnakeBoss.nodeSize, fromHead.Select(n => n.Transform.LocalScale.X));
        Assert.False(snake.isAvailable);

        // Each part follows the one ahead along the same track: it stands where that one stood earlier.
        var tracks = new List<Vector3>[fromHead.Count + 1];
        // Track 0 belongs to the head and track k + 1 to part k, so a track's predecessor is the
        // one it has to follow.
        for (int k = 0; k < tracks.Length; k++) tracks[k] = new List<Vector3>();
        for (int frame = 0; frame < 30; frame++)
        {
            scene.Host.Step();
            tracks[0].Add(snake.Transform.Position);
            for (int k = 0; k < fromHead.Count; k++) tracks[k + 1].Add(fromHead[k].Transform.Position);
        }
        for (int k = 1; k < tracks.Length; k++)
        {
            // The match is exact, so a part must stand on a position its leader really held within
            // these 30 frames. The inequality above it rules out a part that merely sits on top of
            // its leader.
            Vector3 now = tracks[k][^1];
            Assert.NotEqual(tracks[k - 1][^1], now);
            Assert.Contains(now, tracks[k - 1]);
        }
    }

    [Fact]
    public void The_second_snake_enters_from_the_top_left_along_the_mirrored_path_and_shows_no_warning()
    {
        var (scene, snakes) = EnterSnakes(2);
        using var _ = scene;
        var first = snakes[0];
        var second = snakes[1];

        Assert.Equal(0, first.order);
        Assert.Equal(1, second.order);
        // Mirroring flips the sign of X and keeps Y, both for the starting point and along the
        // path.
        Assert.Equal(-first.sourcePos.X, second.sourcePos.X, 3);
        Assert.Equal(first.sourcePos.Y, second.sourcePos.Y, 3);
        Assert.True(second.sourcePos.X < 0);
        var a = first.enterPoints.ToArray();
        var b = second.enterPoints.ToArray();
        Assert.Equal(a.Length, b.Length);
        for (int i = 0; i < a.Length; i++)
        {
            Assert.Equal(-a[i].X, b[i].X, 3);
            Assert.Equal(a[i].Y, b[i].Y, 3);
        }
        // The scale stays at one, so the mirrored entrance comes from the path and not from
        // flipping the object.
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
        Assert.Equal(-7, second.sortingGroup!.SortingOrder);

        scene.Host.RunUntil(() => second.isEnterComplete && first.isEnterComplete, 10, "both entered");
        scene.Host.RunSeconds(1);
        var dialog = BossLevels.Find<BossAttackDialog>();
        Assert.NotNull(dialog);
        Assert.Equal(SnakeBoss.TIPS, dialog!.dialogContext!.tipsContext);
        // Renaming the card hides it from the search by name below, so anything found there would
        // be a second card raised by the other snake.
        dialog.GameObject.Name = "seen";
        scene.Host.RunSeconds(1);
        Assert.Null(GameObject.Find("BossAttackDialog"));
    }

    [Fact]
    public void With_the_hero_close_the_snake_aims_within_thirty_degrees_of_it_and_re_aims_after_five_to_seven_seconds()
    {
        var (scene, snakes) = EnterSnakes(1);
        using var _ = scene;
        var snake = snakes[0];
        scene.Host.RunUntil(() => snake.isEnterComplete, 10, "entered");
        var hero = scene.Hero.Transform;
        for (int i = 0; i < 30; i++)
        {
            // Steps of 12 degrees carry the hero once round the snake at a distance of 2, because
            // 30 × 12 = 360, so the aim is tested in all directions.
            hero.Position = snake.Transform.Position + new Vector3(Mathf.Rotate(new Vector2(2, 0), i * 12), 0);
            snake.ChooseTarget();
            Assert.Equal(2, snake.targetType);
            Vector2 toHero = (hero.Position - snake.Transform.Position).ToVector2();
            Vector2 toAim = (snake.lastLockPos - snake.Transform.Position).ToVector2();
            // The extra 0.001 absorbs float error when the aim lies right at the 30 degree limit.
            Assert.InRange(MathF.Abs(Mathf.SignedAngle(toHero, toAim)), 0, 30.001f);
        }
        snake.UnPause();
        // With timer and wait both at zero the current wait is over, so the next frame must choose
        // a target and draw a new wait.
        snake.timer = snake.waitTime = 0;
        hero.Position = snake.Transform.Position + new Vector3(1, 1, 0);
        scene.Host.Step();
        Assert.InRange(snake.waitTime, 5, 7);
    }

    [Fact]
    public void The_head_stops_turning_while_its_target_is_within_five_degrees_of_straight_up()
    {
        var (scene, snakes) = EnterSnakes(1);
        using var _ = scene;
        var snake = snakes[0];
        scene.Host.RunUntil(() => snake.isEnterComplete, 10, "entered");
        snake.UnPause();
        snake.isEnterComplete = false;
        // Rotation 90 and a way of (-1, 0, 0) agree with each other: a quarter turn from straight
        // up points left.
        snake.Transform.Rotation = 90;
        snake.wayForward = new Vector3(-1, 0, 0);
        snake.isSeeked = true;
        // An offset of 0.3 across and 10 up is about 1.7 degrees from vertical, well inside the
        // five degree limit.
        snake.lastLockPos = snake.Transform.Position + new Vector3(0.3f, 10, 0);

        scene.Host.Step(3);

        Assert.False(snake.isSeeked);
        // The head still faces left although its target is almost straight above, which shows that
        // the turn was given up and not completed.
        Assert.Equal(90, snake.Transform.Rotation, 3);
    }
}
