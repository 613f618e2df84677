using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Whirlblade.Engine.Physics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Whirlblade.Engine.Tests.Physics;

/// <summary>
/// Two Aether worlds given the same bodies and moves, one on Aether's own broad phase and one on ours,
/// keep the same contacts in the same order and put every body in the very same place, step after step.
/// </summary>
public sealed class SolidPairBroadPhaseTests
{
    private static (List<string> Contacts, List<AVector2> Poses) Run(World world, int seed)
    {
        var random = new Random(seed);
        float Next(float min, float max) => min + (float)random.NextDouble() * (max - min);
        var walls = new List<Body>();
        // Chains of walls that meet each other, as a level's outline does.
        for (var w = 0; w < 6; w++)
        {
            var points = new Vertices();
            for (var k = 0; k < 12; k++) points.Add(new AVector2(k * 0.8f - 5f, MathF.Sin(k + w) * 0.5f + w * 1.5f - 4f));
            var wall = world.CreateBody(new AVector2(0f, 0f), 0f, BodyType.Static);
            wall.CreateFixture(new ChainShape(points, false));
            walls.Add(wall);
        }
        var movers = new List<Body>();
        for (var i = 0; i < 25; i++)
        {
            var body = world.CreateBody(new AVector2(Next(-5f, 5f), Next(-5f, 5f)), 0f, BodyType.Dynamic);
            body.SleepingAllowed = false;
            body.IgnoreGravity = true;
            var fixture = body.CreateFixture(new CircleShape(Next(0.1f, 0.4f), 1f));
            fixture.IsSensor = i % 4 == 0;
            body.LinearVelocity = new AVector2(Next(-3f, 3f), Next(-3f, 3f));
            movers.Add(body);
        }
        var contacts = new List<string>();
        var poses = new List<AVector2>();
        for (var step = 0; step < 150; step++)
        {
            // The walls scroll, some bodies are put somewhere else, as the runtime does before a step.
            foreach (var wall in walls)
            {
                var p = wall.Position + new AVector2(0.01f, 0.03f);
                wall.SetTransformIgnoreContacts(ref p, 0f);
            }
            var moved = movers[random.Next(movers.Count)];
            var to = new AVector2(Next(-5f, 5f), Next(-5f, 5f));
            moved.SetTransform(ref to, 0f);
            world.Step(0.02f);
            for (var c = world.ContactList.Next; c != world.ContactList; c = c.Next)
                contacts.Add($"{step}:{c.FixtureA.Body.Position}/{c.ChildIndexA}-{c.FixtureB.Body.Position}/{c.ChildIndexB}:{c.IsTouching}");
            foreach (var body in movers) poses.Add(body.Position);
        }
        return (contacts, poses);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Contacts_and_motion_match_aethers_own_broad_phase(int seed)
    {
        var theirs = Run(new World(AVector2.Zero), seed);
        var ours = Run(new World(new SolidPairBroadPhase()) { Gravity = AVector2.Zero }, seed);

        Assert.Equal(theirs.Contacts, ours.Contacts);
        Assert.Equal(theirs.Poses, ours.Poses);
        Assert.Contains(theirs.Contacts, c => c.EndsWith(":True", StringComparison.Ordinal));
        Assert.True(theirs.Contacts.Count > 500, $"only {theirs.Contacts.Count} contacts seen");
    }
}
