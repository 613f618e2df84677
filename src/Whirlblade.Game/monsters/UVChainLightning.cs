using System.Numerics;
using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;

/// <summary>
/// The scene's one lightning bolt: a jagged line between two objects, redrawn with fresh randomness
/// every physics step (so it flickers) and fading out over the time it is shown. A new bolt replaces one
/// still showing. The latest one to wake is <see cref="Instance"/>.
/// </summary>
public class UVChainLightning : Behaviour
{
    internal Transform? start;
    internal Transform? target;
    internal float detail = 1f;
    internal float displacement = 15f;
    internal float yOffset;
    internal LineRenderer? lineRenderer;

    /// <summary>A wider, fainter line under the bolt; optional scene art.</summary>
    internal LineRenderer? glowRenderer;
    internal Color coreColor = Color.White;
    internal Color glowColor = new(0.3f, 0.79f, 0.94f, 0.5f);

    public readonly List<Vector3> points = new();
    internal float remainingTime;
    internal bool isShowing;

    private float showTime;

    public static UVChainLightning? Instance => RuntimeSlot<UVChainLightning>.Current.Value;

    protected override void Awake()
    {
        RuntimeSlot<UVChainLightning>.Current.Value = this;
        lineRenderer ??= GetComponent<LineRenderer>();
        points.Clear();
        remainingTime = 0f;
        isShowing = false;
        SetVertexCount(0);
    }

    protected override void OnDestroy()
    {
        var slot = RuntimeSlot<UVChainLightning>.Current;
        if (slot.Value == this) slot.Value = null;
    }

    public void ShowLightning(Transform start, Transform target, float duration)
    {
        this.start = start;
        this.target = target;
        remainingTime = duration;
        showTime = duration;
        isShowing = true;
    }

    protected override void FixedUpdate()
    {
        if (!isShowing) return;
        if (remainingTime <= 0f)
        {
            isShowing = false;
            remainingTime = 0f;
            SetVertexCount(0);
            return;
        }

        points.Clear();
        Vector3 raise = new(0f, yOffset, 0f);
        Vector3 a = start.IsAlive() ? start!.Position + raise : Vector3.Zero;
        Vector3 b = target.IsAlive() ? target!.Position + raise : Vector3.Zero;
        Subdivide(a, b, displacement);
        points.Add(b);
        SetVertexCount(points.Count);
        for (int i = 0; i < points.Count; i++)
        {
            lineRenderer?.SetPosition(i, points[i]);
            glowRenderer?.SetPosition(i, points[i]);
        }

        // Bright for most of its time, gone at the end.
        float fade = showTime > 0f ? MathF.Sqrt(Math.Clamp(remainingTime / showTime, 0f, 1f)) : 1f;
        Tint(lineRenderer, coreColor, fade);
        Tint(glowRenderer, glowColor, fade);
        remainingTime -= Time.FixedDeltaTime;
    }

    // Midpoint displacement: halves the offset range until it drops below the detail.
    private void Subdivide(Vector3 a, Vector3 b, float d)
    {
        if (d < detail)
        {
            points.Add(a);
            return;
        }

        var random = GameRandom.Shared;
        float dx = (random.Value - 0.5f) * d;
        float dy = (random.Value - 0.5f) * d;
        float dz = (random.Value - 0.5f) * d;
        Vector3 m = (a + b) * 0.5f + new Vector3(dx, dy, dz);
        Subdivide(a, m, d / 2f);
        Subdivide(m, b, d / 2f);
    }

    private void SetVertexCount(int count)
    {
        if (lineRenderer is not null) lineRenderer.PositionCount = count;
        if (glowRenderer is not null) glowRenderer.PositionCount = count;
    }

    private static void Tint(LineRenderer? line, Color color, float fade)
    {
        if (line is null) return;
        var c = new Color(color.R, color.G, color.B, color.A * fade);
        line.StartColor = c;
        line.EndColor = c;
    }
}
