using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;

namespace Whirlblade.Desktop.Showcase;

/// <summary>
/// Keeps the camera's view 10.8 units wide whatever the window's shape (a taller window shows more
/// height), checked every frame because the desktop window can be resized at any time.
/// </summary>
internal sealed class FitCameraWidth : Behaviour
{
    public const float ViewWidth = 10.8f;

    private Camera camera = null!;

    protected override void Awake()
    {
        camera = GetComponent<Camera>() ?? throw new InvalidOperationException("FitCameraWidth needs a Camera on its object.");
        Fit();
    }

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        var size = ViewWidth * 0.5f / camera.Aspect;
        if (camera.OrthographicSize != size) camera.OrthographicSize = size;
    }
}
