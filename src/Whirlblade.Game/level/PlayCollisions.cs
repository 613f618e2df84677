using Whirlblade.Engine;
using Whirlblade.Engine.Physics;

/// <summary>
/// The play scene's layer matrix: pairs no behaviour handles and no body needs to push are kept out
/// of the physics altogether. Props are picked up by the hero only; a cure aura heals monsters only
/// (in a swarm it would otherwise touch walls, knives and other auras every step); everything else meets.
/// </summary>
public static class PlayCollisions
{
    public const string AURA_LAYER = "Aura";
    public static readonly string[] PROP_IGNORES = ["Prop", "Monster", "Knife", "Boss"];

    public static void Apply()
    {
        int prop = LayerMask.NameToLayer("Prop");
        foreach (var name in PROP_IGNORES) Physics2D.IgnoreLayerCollision(prop, LayerMask.NameToLayer(name));
        int aura = LayerMask.NameToLayer(AURA_LAYER);
        int monster = LayerMask.NameToLayer("Monster");
        for (int layer = 0; layer < 32; layer++)
        {
            if (layer != monster) Physics2D.IgnoreLayerCollision(aura, layer);
        }
    }
}
