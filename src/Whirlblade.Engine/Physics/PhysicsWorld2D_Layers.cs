using nkast.Aether.Physics2D.Dynamics;

namespace Whirlblade.Engine.Physics;

public sealed partial class PhysicsWorld2D
{
    // Per layer, the layers it meets. Layer i is Aether collision category bit i, so a pair the matrix
    // leaves out never becomes a contact: the broad phase drops it.
    private readonly int[] layerMasks = new int[32];

    /// <summary>Whether colliders on the two layers meet (the matrix is symmetric; every pair meets until told otherwise).</summary>
    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return (layerMasks[layerA] & (1 << layerB)) == 0;
    }

    /// <summary>Makes colliders on the two layers pass through each other unseen (or meet again), contacts included.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (ignore)
        {
            layerMasks[layerA] &= ~(1 << layerB);
            layerMasks[layerB] &= ~(1 << layerA);
        }
        else
        {
            layerMasks[layerA] |= 1 << layerB;
            layerMasks[layerB] |= 1 << layerA;
        }
        // Aether refilters the contacts of a fixture whose mask changes.
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.FixtureLayer != layerA && c.FixtureLayer != layerB) continue;
            for (var j = 0; j < c.Fixtures.Count; j++) ApplyLayer(c.Fixtures[j], c.FixtureLayer);
        }
    }

    internal void ApplyLayer(Fixture fixture, int layer)
    {
        var collider = (Collider2D)fixture.Tag;
        collider.FixtureLayer = layer;
        // An object's layer is a plain number; one outside 0..31 collides as the default layer.
        var index = (uint)layer < 32u ? layer : 0;
        var category = (Category)(1 << index);
        var mask = (Category)layerMasks[index];
        if (fixture.CollisionCategories != category) fixture.CollisionCategories = category;
        if (fixture.CollidesWith != mask) fixture.CollidesWith = mask;
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }
}
