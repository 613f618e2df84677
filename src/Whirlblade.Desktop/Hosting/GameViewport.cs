using System.Numerics;

namespace Whirlblade.Desktop.Hosting;

/// <summary>
/// The part of the window the game draws in. The game is 9:16 or taller: a wider window gets bars at
/// the sides, a taller one shows more height.
/// </summary>
public readonly record struct GameViewport(int X, int Y, int Width, int Height)
{
    /// <summary>Width over height of the widest view the game allows.</summary>
    public const float MaxAspect = 9f / 16f;

    public static GameViewport Fit(int windowWidth, int windowHeight)
    {
        var width = Math.Max(windowWidth, 1);
        var height = Math.Max(windowHeight, 1);
        // Integer form of width / height > 9 / 16.
        if ((long)width * 16 <= (long)height * 9) return new GameViewport(0, 0, width, height);
        var fitted = Math.Max((int)MathF.Round(height * MaxAspect), 1);
        return new GameViewport((width - fitted) / 2, 0, fitted, height);
    }

    /// <summary>A window pixel position as a game-viewport pixel position.</summary>
    public Vector2 FromWindow(float x, float y) => new(x - X, y - Y);
}
