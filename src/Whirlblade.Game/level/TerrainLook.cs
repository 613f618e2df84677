using Whirlblade.Engine;

/// <summary>The drawn ground, walls and decoration of a terrain.</summary>
internal static class TerrainLook
{
    // PENDING render: ground and wall sprites from the sprite catalogue.
    public static void Decorate(GameObject root, TerrainData data) { }
}
