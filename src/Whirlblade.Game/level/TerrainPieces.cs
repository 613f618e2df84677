using Whirlblade.Engine;

/// <summary>The colliders and drawings of a terrain.</summary>
internal static class TerrainPieces
{
    // PENDING physics and render: wall and obstacle colliders, ground and wall sprites.
    public static void Add(GameObject root, TerrainData data) { }
}
