/*
 * Turns a given object into the main camera: tags it, adds a Camera with the field's background
 * colour, then the resizing component, and finally the edge component, whose edges are created at
 * once.
 */
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;

/// <summary>The play camera's components: size and screen-edge walls.</summary>
internal static class PlayCamera
{
    public static readonly Color FIELD_BACKGROUND = new(0.043f, 0.133f, 0.149f, 1f);

    public static void Setup(GameObject cameraObject)
    {
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = FIELD_BACKGROUND;
        cameraObject.AddComponent<ResizeCamera>();
        cameraObject.AddComponent<CameraEdge>().CreateEdges();
    }
}
