/*
 * Reduces RGB pictures to numbers that tests can compare with thresholds. Every method reads three
 * bytes a pixel, row after row, so a picture must be decoded as RedGreenBlue; one with four bytes
 * would be misread without an error. Regions are in pixels and must lie inside the picture, as
 * nothing clips them. Crop returns the same layout, so its result can be passed to Of to measure
 * one region.
 */
using StbImageSharp;

namespace Whirlblade.Desktop.Tests.Running;

/// <summary>How much a picture varies: distinct colours and the spread of brightness.</summary>
internal readonly record struct ImageStats(int ColourCount, double LumaDeviation)
{
    /// <summary>
    /// One pass gathers the sums, and the deviation is the root of the mean square minus the
    /// squared mean. One black and one white pixel give 32512.5 - 127.5 * 127.5 = 16256.25, so
    /// 127.5. A picture without pixels gives NaN.
    /// </summary>
    public static ImageStats Of(ImageResult image)
    {
        var colours = new HashSet<int>();
        double sum = 0, sumSquares = 0;
        var data = image.Data;
        var pixels = image.Width * image.Height;
        for (var i = 0; i < pixels; i++)
        {
            int r = data[3 * i], g = data[3 * i + 1], b = data[3 * i + 2];
            colours.Add(r << 16 | g << 8 | b);
            var luma = 0.299 * r + 0.587 * g + 0.114 * b;
            sum += luma;
            sumSquares += luma * luma;
        }
        var mean = sum / pixels;
        // Rounding can push the variance of a flat picture just below zero, where Sqrt would
        // return NaN.
        return new ImageStats(colours.Count, Math.Sqrt(Math.Max(sumSquares / pixels - mean * mean, 0)));
    }

    /// <summary>Share of pixels within <paramref name="tolerance"/> of a colour in a region.</summary>
    public static double Share(ImageResult image, (int X, int Y, int W, int H) region, (int R, int G, int B) colour, int tolerance)
    {
        var hits = 0;
        for (var y = region.Y; y < region.Y + region.H; y++)
            for (var x = region.X; x < region.X + region.W; x++)
            {
                var i = 3 * (y * image.Width + x);
                // Each channel must pass on its own, limits included: tolerance 6 around 0x1B (27)
                // accepts 21 to 33.
                if (Math.Abs(image.Data[i] - colour.R) <= tolerance && Math.Abs(image.Data[i + 1] - colour.G) <= tolerance && Math.Abs(image.Data[i + 2] - colour.B) <= tolerance) hits++;
            }
        // The cast avoids integer division, which would turn every share below 1 into 0. An empty
        // region gives NaN.
        return hits / (double)(region.W * region.H);
    }

    /// <summary>Share of pixels in a region darker than <paramref name="maxLuma"/>.</summary>
    public static double DarkShare(ImageResult image, (int X, int Y, int W, int H) region, double maxLuma)
    {
        var hits = 0;
        for (var y = region.Y; y < region.Y + region.H; y++)
            for (var x = region.X; x < region.X + region.W; x++)
            {
                var i = 3 * (y * image.Width + x);
                if (0.299 * image.Data[i] + 0.587 * image.Data[i + 1] + 0.114 * image.Data[i + 2] < maxLuma) hits++;
            }
        return hits / (double)(region.W * region.H);
    }

    /// <summary>
    /// Averages each channel separately and without rounding, on the 0 to 255 scale, so two results
    /// can go straight to Distance.
    /// </summary>
    public static (double R, double G, double B) Mean(ImageResult image, (int X, int Y, int W, int H) region)
    {
        double r = 0, g = 0, b = 0;
        for (var y = region.Y; y < region.Y + region.H; y++)
            for (var x = region.X; x < region.X + region.W; x++)
            {
                var i = 3 * (y * image.Width + x);
                r += image.Data[i];
                g += image.Data[i + 1];
                b += image.Data[i + 2];
            }
        var n = region.W * region.H;
        return (r / n, g / n, b / n);
    }

    /// <summary>
    /// Straight-line distance in RGB: 0 for equal colours, about 441.7 from black to white.
    /// </summary>
    public static double Distance((double R, double G, double B) a, (double R, double G, double B) b) =>
        Math.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));

    /// <summary>A region of the picture as a picture of its own.</summary>
    public static ImageResult Crop(ImageResult image, (int X, int Y, int W, int H) region)
    {
        var data = new byte[region.W * region.H * 3];
        // Rows are copied one by one because the source rows are longer than the region's. A
        // region reaching past the right edge would pick up the start of the next row.
        for (var y = 0; y < region.H; y++)
            Array.Copy(image.Data, 3 * ((region.Y + y) * image.Width + region.X), data, 3 * y * region.W, 3 * region.W);
        return new ImageResult { Width = region.W, Height = region.H, Comp = ColorComponents.RedGreenBlue, SourceComp = ColorComponents.RedGreenBlue, Data = data };
    }
}
