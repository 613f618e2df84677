using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;

/// <summary>Sizes the orthographic camera so the visible world is always 10.8 units wide.</summary>
internal class ResizeCamera : Behaviour
{
    public const float REFERENCE_ASPECT = 0.5625f;
    public const float REFERENCE_SIZE = 9.6f;

    private int sizedWidth;
    private int sizedHeight;

    protected override void Awake() => Fit();

    // The desktop window can be resized at any time; refit only when the screen changed.
    protected override void LateUpdate()
    {
        var screen = Runtime.Current.Screen;
        if (screen.Width != sizedWidth || screen.Height != sizedHeight) Fit();
    }

    private void Fit()
    {
        var camera = GetComponent<Camera>();
        var screen = Runtime.Current.Screen;
        sizedWidth = screen.Width;
        sizedHeight = screen.Height;
        if (camera is not null) camera.OrthographicSize = OrthographicSizeFor(screen.Width, screen.Height);
    }

    public static float OrthographicSizeFor(int width, int height) => REFERENCE_ASPECT / ((float)width / height) * REFERENCE_SIZE;
}
