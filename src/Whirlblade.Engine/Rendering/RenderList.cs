namespace Whirlblade.Engine.Rendering;

/// <summary>
/// The frame to draw: quads in drawing order (world pass, then canvases) and texts placed among them.
/// Buffers are reused from frame to frame; only the first Count entries are the frame.
/// </summary>
public sealed class RenderList
{
    private RenderQuad[] quads = new RenderQuad[256];
    private RenderText[] texts = new RenderText[32];

    public int QuadCount { get; private set; }
    public int TextCount { get; private set; }

    /// <summary>Quads of the world pass; the canvases follow them.</summary>
    public int WorldQuadCount { get; internal set; }

    /// <summary>The main camera's background, or black when there is none.</summary>
    public Color ClearColor { get; internal set; } = Color.Black;

    public int ScreenWidth { get; internal set; }
    public int ScreenHeight { get; internal set; }

    public ReadOnlySpan<RenderQuad> Quads => quads.AsSpan(0, QuadCount);
    public ReadOnlySpan<RenderText> Texts => texts.AsSpan(0, TextCount);

    public ref readonly RenderQuad Quad(int index) => ref quads[index];

    internal void Clear()
    {
        QuadCount = 0;
        TextCount = 0;
        WorldQuadCount = 0;
    }

    internal ref RenderQuad AddQuad()
    {
        if (QuadCount == quads.Length) Array.Resize(ref quads, quads.Length * 2);
        return ref quads[QuadCount++];
    }

    internal void RemoveLastQuad() => QuadCount--;

    internal ref RenderText AddText()
    {
        if (TextCount == texts.Length) Array.Resize(ref texts, texts.Length * 2);
        ref var t = ref texts[TextCount++];
        t.QuadIndex = QuadCount;
        return ref t;
    }
}
