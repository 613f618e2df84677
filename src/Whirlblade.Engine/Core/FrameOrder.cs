namespace Whirlblade.Engine;

/// <summary>The fixed places of the engine's own hooks in the UI phase and the render slot.</summary>
public static class FrameOrder
{
    /// <summary>UI phase: lay out the canvases and deliver pointer events to the UI.</summary>
    public const int UiPointer = 0;

    /// <summary>Render slot: build the frame's render list.</summary>
    public const int BuildRenderList = 0;

    /// <summary>Render slot: a backend draws the list built before it.</summary>
    public const int Draw = 100;
}
