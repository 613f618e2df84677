using System.Numerics;

namespace Whirlblade.Engine.UI;

/// <summary>
/// A UI element's rectangle relative to its parent's: anchors (fractions of the parent rectangle), pivot
/// (fraction of its own), anchored position (pivot relative to the anchor point) and size delta (size
/// beyond the anchors' span). Units are canvas units (reference pixels), y up. The layout writes the
/// pivot's position into the transform's local position; a move made on the transform directly is
/// taken back into the anchored position, so transform tweens work on UI too.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchoredPosition;
    private bool positionWritten;
    private Vector3 writtenLocal;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public Vector2 AnchoredPosition
    {
        get
        {
            SyncFromTransform();
            return anchoredPosition;
        }
        set
        {
            anchoredPosition = value;
            positionWritten = false;
            ApplyPosition();
        }
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = ComputeSize();
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets the size along both axes, whatever the anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentSize() * (AnchorMax - AnchorMin);

    /// <summary>Puts the element over the whole parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    internal Canvas? OwnCanvas { get; set; }

    private RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    private Vector2 ComputeSize()
    {
        if (OwnCanvas is { IsRootCanvas: true } canvas) return canvas.Size;
        return ParentSize() * (AnchorMax - AnchorMin) + SizeDelta;
    }

    private Vector2 ParentSize() => ParentRect?.ComputeSize() ?? Vector2.Zero;

    // The anchor reference point in the parent's local space: where the pivot sits at anchored position 0.
    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        if (parent is null) return Vector2.Zero;
        var pr = parent.Rect;
        var min = pr.Min + pr.Size * AnchorMin;
        var max = pr.Min + pr.Size * AnchorMax;
        return min + (max - min) * Pivot;
    }

    private void SyncFromTransform()
    {
        if (!positionWritten || OwnCanvas is { IsRootCanvas: true }) return;
        var local = Transform.LocalPosition;
        if (local == writtenLocal) return;
        anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference();
        writtenLocal = local;
    }

    /// <summary>Brings the transform's local position in line with the anchors (the layout pass).</summary>
    internal void ApplyPosition()
    {
        if (OwnCanvas is { IsRootCanvas: true }) return;
        SyncFromTransform();
        var p = AnchorReference() + anchoredPosition;
        var current = Transform.LocalPosition;
        var target = new Vector3(p, current.Z);
        if (current != target) Transform.LocalPosition = target;
        writtenLocal = target;
        positionWritten = true;
    }
}
