using Whirlblade.Engine;

/// <summary>The play camera's components: size, screen-edge colliders.</summary>
internal static class PlayCamera
{
    // PENDING render and physics: Camera component and CameraEdge colliders.
    public static void Setup(GameObject camera) { }
}
