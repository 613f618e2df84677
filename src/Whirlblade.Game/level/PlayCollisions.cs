using Whirlblade.Engine;
using Whirlblade.Engine.Physics;

/// <summary>
/// The play scene's layer matrix: pairs no behaviour handles and no body needs to push are kept out
/// of the physics altogether. Props are picked up by the hero only; everything else meets.
/// </summary>
internal static class PlayCollisions
{
    public static readonly string[] PROP_IGNORES = ["Prop", "Monster", "Knife", "Boss"];

    public static void Apply()
    {
        int prop = LayerMask.NameToLayer("Prop");
        foreach (var name in PROP_IGNORES) Physics2D.IgnoreLayerCollision(prop, LayerMask.NameToLayer(name));
    }
}
