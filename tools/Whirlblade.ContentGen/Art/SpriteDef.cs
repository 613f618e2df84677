namespace Whirlblade.ContentGen.Art;

/// <summary>
/// One sprite to draw: its canvas size in pixels (100 per world unit), pivot (0..1, y from the
/// bottom), optional nine-slice border (left, bottom, right, top pixels) and the drawing.
/// </summary>
public sealed record SpriteDef(string Name, int Width, int Height, Action<Canvas> Draw, float PivotX = 0.5f, float PivotY = 0.5f, int[]? Border = null);
