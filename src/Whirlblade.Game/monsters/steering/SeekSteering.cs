using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;

/// <summary>Puts a monster's steering on the hero at <see cref="MonsterBase.Init"/>.</summary>
internal static class SeekSteering
{
    public static SeekUnit Attach(MonsterBase monster, MonsterInfo info, PlayerItem? hero)
    {
        // A pooled body must not carry the velocity of its previous life.
        var body = monster.GetComponent<Rigidbody2D>();
        if (body is not null) body.Velocity = Vector2.Zero;
        var seek = monster.GetComponent<SeekUnit>() ?? monster.GameObject.AddComponent<SeekUnit>();
        seek.Setup(hero.IsAlive() ? hero!.Transform : null);
        seek.steeringBasics!.Setup(info, monster.stateGetter);
        return seek;
    }
}
