using System.Numerics;
using Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Monsters;

/// <summary>The autopilot's bounce off walls, deflection off obstacles and return from outside the terrain; the whiskers' steering.</summary>
public class PilotSteeringTests
{
    private static GameTestHost Host()
    {
        var host = GameTestHost.Create().WithServices().Build();
        PlayTemplates.RegisterAll();
        new GameObject("MonsterManager").AddComponent<MonsterManager>();
        return host;
    }

    /// <summary>A straight monster at the origin, flying along <paramref name="heading"/>.</summary>
    private static AutomaticPilot Pilot(Vector2 heading, PlayerItem? hero = null)
    {
        var m = ObjectPool.Instance.PopItem(MonsterType.Straight.ToString());
        m.Init(new MonsterInfo(MonsterType.Straight, [1000, 1000], [7, 7], [0, 0]), 0, hero);
        m.Transform.Position = Vector3.Zero;
        var pilot = m.GetComponent<AutomaticPilot>()!;
        pilot.SetDirection(heading);
        return pilot;
    }

    /// <summary>A box on the given layer ("Wall" or "Obstacle") whose left face stands at x = <paramref name="face"/>.</summary>
    private static void BoxRightOf(string layer, float face)
    {
        var o = new GameObject(layer) { Tag = layer, Layer = LayerMask.NameToLayer(layer) };
        o.Transform.Position = new Vector3(face + 1, 0, 0);
        o.AddComponent<BoxCollider2D>().Size = new Vector2(2, 20);
    }

    private static float Degrees(Vector2 a, Vector2 b) =>
        MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b)), -1, 1)) * 180 / MathF.PI;

    private static Vector2 Heading(AutomaticPilot p) => new(p.moveDirection.X, p.moveDirection.Y);

    [Theory]
    // A slanted approach leaves along the mirror image of its heading.
    [InlineData(45f, 0f)]
    [InlineData(30f, 0f)]
    [InlineData(12f, 0f)]
    // Head-on (the mirror image within 20 degrees of straight back) it leaves turned 30 degrees off it.
    [InlineData(0f, 30f)]
    [InlineData(5f, 30f)]
    public void A_pilot_bounces_off_a_wall_ahead(float inDegrees, float turned)
    {
        using var host = Host();
        BoxRightOf("Wall", 0.5f);
        float a = inDegrees * MathF.PI / 180;
        var pilot = Pilot(new Vector2(MathF.Cos(a), MathF.Sin(a)));

        host.Step(2);

        var mirror = new Vector2(-MathF.Cos(a), MathF.Sin(a));
        Assert.Equal(turned, Degrees(Heading(pilot), mirror), 0.5f);
    }

    [Fact]
    public void A_pilot_deflects_off_an_obstacle_either_mirrored_or_along_its_face()
    {
        using var host = Host();
        BoxRightOf("Obstacle", 0.5f);
        var seen = new HashSet<(int, int)>();
        for (int i = 0; i < 24; i++)
        {
            var pilot = Pilot(Vector2.UnitX);
            host.Step(2);
            Vector2 h = Heading(pilot);
            seen.Add(((int)MathF.Round(h.X), (int)MathF.Round(h.Y)));
            ObjectPool.Instance.PushItem(MonsterType.Straight.ToString(), pilot.GetComponent<MonsterBase>()!);
        }

        Assert.Subset(new HashSet<(int, int)> { (-1, 0), (0, -1) }, seen);
        Assert.Equal(2, seen.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_a_second_a_pilot_outside_the_terrain_heads_back_for_the_hero_through_the_walls(bool outside)
    {
        using var host = Host();
        var hero = new GameObject("Hero").AddComponent<PlayerItem>();
        hero.Transform.Position = new Vector3(0, -5, 0);
        Action<Vector2, Action<bool>> terrain = (_, reply) => reply(outside);
        PilotEvents.CheckOut.AddListener(terrain);
        var pilot = Pilot(Vector2.UnitX, hero);

        host.RunSeconds(1.1f);

        Assert.Equal(!outside, pilot.checkWalls);
        if (outside) Assert.Equal(0, Degrees(Heading(pilot), -Vector2.UnitY), 1);
        else Assert.Equal(Vector2.UnitX, Heading(pilot));
        PilotEvents.CheckOut.RemoveListener(terrain);
    }

    /// <summary>A dynamic body at the origin moving along <paramref name="velocity"/>, with its whiskers.</summary>
    private static WallAvoidance Whiskers(Vector2 velocity)
    {
        var o = new GameObject("Seeker");
        var body = o.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.GravityScale = 0;
        body.Velocity = velocity;
        o.AddComponent<CircleCollider2D>().Radius = 0.3f;
        o.AddComponent<SteeringBasics>().InitSteeringBasics();
        var avoid = o.AddComponent<WallAvoidance>();
        avoid.InitWallAvoidance();
        return avoid;
    }

    [Theory]
    // Straight at an obstacle's face at x = 1: steer for half a unit off the face, slid a unit to one side.
    [InlineData(1f, 0f, 1f, true, 0.5f, -1f)]
    // Slanted at it: half a unit off the face where the whisker met it.
    [InlineData(1f, 0.5f, 1f, true, 0.5f, 0.5f)]
    // Nothing within the whiskers: no steering.
    [InlineData(1f, 0f, 3f, false, 0f, 0f)]
    [InlineData(-1f, 0f, 1f, false, 0f, 0f)]
    public void The_whiskers_steer_away_from_an_obstacle_ahead(float vx, float vy, float face, bool steers, float tx, float ty)
    {
        using var host = Host();
        BoxRightOf("Obstacle", face);
        var avoid = Whiskers(new Vector2(vx, vy));
        host.Step();
        avoid.Transform.Position = Vector3.Zero;
        avoid.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(vx, vy);

        Vector3 a = avoid.getSteering();

        if (!steers)
        {
            Assert.Equal(Vector3.Zero, a);
            return;
        }
        var towards = Vector2.Normalize(new Vector2(tx, ty)) * avoid.maxAcceleration;
        Assert.Equal(towards.X, a.X, 2);
        Assert.Equal(towards.Y, a.Y, 2);
    }
}
