/*
 * Drives the blade boss in a headless scene, once through its spawn, warning and chase, and once
 * placed by hand so that an axe meets a ring knife. The first test depends on its order: the boss
 * must have spawned before the warning can be awaited, and the warning must close before the chase
 * is measured. The second calls Init, GenBoss and Available itself and needs no warning.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Bosses;

public class BladeBossTests
{
    [Fact]
    public void The_blade_drops_in_and_holds_still_until_its_warning_is_closed_while_the_axes_turn_from_the_start()
    {
        using var scene = GameTestHost.Create().WithLevel(BossLevels.Level(10, "Blade", 2000), 10).Build();
        var host = scene.Host;
        // A drag that ends where it starts holds the pointer down without steering the hero aside.
        scene.Drag(new Vector2(540, 1500), new Vector2(540, 1500));
        host.RunUntil(() => scene.Registry.currentBossList.Count == 1, 12, "boss spawned");
        var blade = (BladeBoss)scene.Registry.currentBossList[0];
        Assert.Equal(0, blade.Transform.Position.X, 3);
        host.Step(2);
        float axesAt = blade.marginKnivesTransform!.Rotation;
        host.RunSeconds(0.5f);
        Assert.NotEqual(axesAt, blade.marginKnivesTransform.Rotation);
        Assert.True(blade.marginKnivesTransform.GameObject.ActiveSelf);

        host.RunUntil(() => BossLevels.Find<BossAttackDialog>() is not null, 2, "warning");
        Assert.Equal(BladeBoss.ENTRANCE_Y, blade.Transform.Position.Y, 3);
        Vector3 held = blade.Transform.Position;
        host.RunSeconds(1.9f);
        Assert.Equal(held, blade.Transform.Position);
        Assert.False(blade.seekMonster!.Enabled);

        // The pointer has been down since the drag, so it is released for one frame to make the
        // next press a new tap, which closes the warning.
        host.Pointer.Release();
        host.Step();
        host.Pointer.Press(new Vector2(540, 1500));
        host.RunSeconds(1f);
        Assert.True(blade.seekMonster.Enabled);
        // The fixture level gives the stage as [4, 4] and the speed as [2.2, 2.7], hence the
        // numbers here and below.
        Assert.Equal(4, blade.Stage);
        Vector2 toHero = scene.Hero.Transform.Position2D - held.ToVector2();
        Vector2 moved = blade.Transform.Position2D - held.ToVector2();
        Assert.True(moved.Length() > 0.5f, "the blade chases once available");
        // The dot product of two unit vectors above 0.9 means the boss moved within about 26
        // degrees of the hero's direction.
        Assert.True(Vector2.Dot(Vector2.Normalize(moved), Vector2.Normalize(toHero)) > 0.9f);
        Assert.InRange(blade.body!.Velocity.Length(), 2.2f - 0.01f, 2.7f + 0.01f);
    }

    [Fact]
    public void A_ring_knife_touching_an_axe_damages_the_linked_boss()
    {
        using var scene = GameTestHost.Create().WithLevel("""{ "id": 1, "terrainName": "fixture_corridor", "genPoints": [], "warningPoints": [] }""", 10).Build();
        var blade = EngineObject.Instantiate(BossTemplates.BLADE).GetComponent<BladeBoss>()!;
        blade.Transform.Position = new Vector3(0, 8, 0);
        blade.Init(new BossInfo([2000, 2001]) { type = BossType.Blade }, scene.Hero, 0);
        scene.Registry.GenBoss(blade);
        scene.Host.RunSeconds(1.2f);
        blade.Available();
        blade.Pause();
        var axe = blade.marginKnivesTransform!.GetChild(0).GameObject;
        Assert.Same(blade, axe.GetComponent<BossLink>()!.boss);
        var knife = scene.Hero.Rings.marginKnives[0];

        // Park the boss so the spinning axes sweep through a ring knife, well clear of the hero's body.
        blade.UnPause();
        // With seeking off, the boss stays where it is put instead of chasing the hero.
        blade.seekMonster!.Enabled = false;
        Vector2 k = knife.Transform.Position2D;
        Vector2 away = Vector2.Normalize(k - scene.Hero.Transform.Position2D);
        // The centre lies one axe-ring radius beyond the knife, seen from the hero, so the axes'
        // circle passes through the knife while the boss's centre is farther out.
        blade.Transform.Position = new Vector3(k + away * BossTemplates.AXE_RING_RADIUS, 0);
        scene.Host.RunSeconds(0.5f);

        Assert.True(blade.blood < 2000, "an axe took a knife hit");
        Assert.False(scene.Hero.isGameOver);
    }
}
