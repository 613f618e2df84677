using System.Globalization;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.UI;

namespace Core;

internal static class CommonUtils
{
    /// <summary>Up to 1000 the plain integer; above, thousands with <paramref name="decimals"/> places and "k".</summary>
    public static string FormatNumToString(int value, int decimals)
    {
        if (value <= 1000)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        string pattern = decimals > 0 ? "0." + new string('0', decimals) : "0";
        return (value / 1000f).ToString(pattern, CultureInfo.InvariantCulture) + "k";
    }

    /// <summary>Whole Unix seconds as decimal text.</summary>
    public static string GetTimeStamp() => GameClock.UnixSeconds.ToString(CultureInfo.InvariantCulture);

    /// <summary>Keeps the colour and sets only its alpha; a missing or destroyed renderer is left alone.</summary>
    public static void SetAlpha(SpriteRenderer? renderer, float a)
    {
        if (renderer.IsAlive())
        {
            renderer!.Color = renderer.Color with { A = a };
        }
    }

    public static void SetAlpha(Image? image, float a)
    {
        if (image.IsAlive())
        {
            image!.Color = image.Color with { A = a };
        }
    }
}
