namespace Whirlblade.Engine.UI;

public enum FillMethod
{
    /// <summary>Origin 0 left, 1 right.</summary>
    Horizontal,
    /// <summary>Origin 0 bottom, 1 top.</summary>
    Vertical,
    /// <summary>Origin 0 bottom, 1 right, 2 top, 3 left.</summary>
    Radial360,
}
