using System.Numerics;

namespace Whirlblade.Engine.Rendering;

/// <summary>
/// Many fixed sprites under one transform, such as a tiled ground: one renderer instead of one per
/// sprite, its sprites kept in square cells of local space and drawn only from the cells the view
/// touches. Sprites sit at their pivot, like a <see cref="SpriteRenderer"/>'s at its transform, and
/// draw in the order they were added within a cell; they should not overlap across cells.
/// </summary>
public sealed class SpriteGrid : Renderer
{
    public const float DefaultCellSize = 4f;

    private readonly List<Sprite> sprites = new();
    private readonly List<Vector2> positions = new();
    private float cellSize = DefaultCellSize;
    private int[] cellStart = [];
    private int[] cellItems = [];
    private Vector2 origin;
    private int columns;
    private int rows;
    private float reach;
    private Vector2 boundsMin;
    private Vector2 boundsMax;
    private bool stale = true;

    public Color Color { get; set; } = Color.White;

    /// <summary>Side of a cell in local units.</summary>
    public float CellSize
    {
        get => cellSize;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "A cell needs a positive size.");
            cellSize = value;
            stale = true;
        }
    }

    public int Count => sprites.Count;

    /// <summary>Adds a sprite with its pivot at the local position.</summary>
    public void Add(Sprite sprite, Vector2 localPosition)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        sprites.Add(sprite);
        positions.Add(localPosition);
        stale = true;
    }

    public void Clear()
    {
        sprites.Clear();
        positions.Clear();
        stale = true;
    }

    internal override bool MayBeInView(in ViewRect view)
    {
        if (sprites.Count == 0 || Color.A <= 0f) return false;
        if (stale) Bucket();
        return view.Touches(Transform.LocalToWorld, (boundsMin + boundsMax) * 0.5f, (boundsMax - boundsMin) * 0.5f);
    }

    internal override void Emit(RenderBuilder builder)
    {
        if (sprites.Count == 0) return;
        if (stale) Bucket();
        var toScreen = Transform.LocalToWorld * builder.WorldToScreen;
        builder.LocalToScreen = toScreen;
        if (!Matrix3x2.Invert(toScreen, out _)) return;
        var view = ViewRect.OfScreen(toScreen, builder.ScreenWidth, builder.ScreenHeight);
        var min = view.Min - new Vector2(reach);
        var max = view.Max + new Vector2(reach);
        var x0 = Math.Max(0, (int)MathF.Floor((min.X - origin.X) / cellSize));
        var y0 = Math.Max(0, (int)MathF.Floor((min.Y - origin.Y) / cellSize));
        var x1 = Math.Min(columns - 1, (int)MathF.Floor((max.X - origin.X) / cellSize));
        var y1 = Math.Min(rows - 1, (int)MathF.Floor((max.Y - origin.Y) / cellSize));
        var color = Color;
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var cell = y * columns + x;
                for (var k = cellStart[cell]; k < cellStart[cell + 1]; k++)
                {
                    var i = cellItems[k];
                    var sprite = sprites[i];
                    var size = sprite.Size;
                    var at = positions[i];
                    builder.AddTile(sprite, at.X - sprite.Pivot.X * size.X, at.Y - sprite.Pivot.Y * size.Y, size.X, size.Y, color);
                    if (builder.Settled) return;
                }
            }
    }

    /// <summary>Sorts the sprites into cells by position (a counting sort, so each cell keeps the order of adding).</summary>
    private void Bucket()
    {
        stale = false;
        var count = sprites.Count;
        if (count == 0)
        {
            columns = rows = 0;
            return;
        }
        Vector2 lo = positions[0], hi = positions[0];
        boundsMin = new Vector2(float.MaxValue);
        boundsMax = new Vector2(float.MinValue);
        reach = 0f;
        for (var i = 0; i < count; i++)
        {
            var p = positions[i];
            lo = Vector2.Min(lo, p);
            hi = Vector2.Max(hi, p);
            var sprite = sprites[i];
            var from = p - sprite.Pivot * sprite.Size;
            var to = from + sprite.Size;
            boundsMin = Vector2.Min(boundsMin, from);
            boundsMax = Vector2.Max(boundsMax, to);
            reach = MathF.Max(reach, MathF.Max(MathF.Max(p.X - from.X, to.X - p.X), MathF.Max(p.Y - from.Y, to.Y - p.Y)));
        }
        origin = lo;
        columns = (int)((hi.X - lo.X) / cellSize) + 1;
        rows = (int)((hi.Y - lo.Y) / cellSize) + 1;
        cellStart = new int[columns * rows + 1];
        cellItems = new int[count];
        for (var i = 0; i < count; i++) cellStart[CellOf(positions[i]) + 1]++;
        for (var c = 0; c < columns * rows; c++) cellStart[c + 1] += cellStart[c];
        var fill = new int[columns * rows];
        for (var i = 0; i < count; i++)
        {
            var c = CellOf(positions[i]);
            cellItems[cellStart[c] + fill[c]++] = i;
        }
    }

    private int CellOf(Vector2 p)
    {
        var x = Math.Clamp((int)((p.X - origin.X) / cellSize), 0, columns - 1);
        var y = Math.Clamp((int)((p.Y - origin.Y) / cellSize), 0, rows - 1);
        return y * columns + x;
    }
}
