namespace Whirlblade.Engine.UI;

public enum ImageType
{
    Simple,
    /// <summary>Nine-sliced by the sprite's border.</summary>
    Sliced,
    /// <summary>Partly drawn by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}
