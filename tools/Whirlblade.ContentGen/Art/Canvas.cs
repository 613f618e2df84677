/*
 * Holds an image as four floats a pixel and draws on it by working out how much of each pixel is
 * covered. Fill and Glow turn a shape's signed distance (negative inside) into coverage,
 * FillPolygon adds it up from scanline crossings, and all three hand it to Blend for compositing.
 * Draw repeats Blend's arithmetic for a whole source canvas. Data stays premultiplied by alpha
 * until ToRgba8 divides it out, so code that writes to Data directly must keep to that form. Later
 * calls paint over earlier ones, so call order is layer order.
 */
using System.Numerics;

namespace Whirlblade.ContentGen.Art;

/// <summary>A float RGBA image (premultiplied inside) that shapes are composited onto, "over".</summary>
public sealed class Canvas
{
    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        Data = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public float[] Data { get; }

    /// <summary>Fills a shape; <paramref name="softness"/> (pixels) blurs its edge, as for shadows and glows.</summary>
    public void Fill(Shape shape, Paint paint, float opacity = 1f, float softness = 0f)
    {
        // The edge reaches softness pixels beyond the shape, or half a pixel when sharp; the rest
        // of the pad covers pixel centres and rounding.
        float pad = softness + 1.5f;
        var (bx0, by0, bx1, by1) = shape.Bounds;
        int x0 = Math.Max(0, (int)MathF.Floor(bx0 - pad)), y0 = Math.Max(0, (int)MathF.Floor(by0 - pad));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(bx1 + pad)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(by1 + pad));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                // Distances are taken at the pixel's centre, hence the half.
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d = shape.Distance(p);
                float coverage;
                // A one-pixel ramp across the edge: d = -0.5 gives 1, d = 0 gives 0.5 and d = 0.5
                // gives 0.
                if (softness <= 0f) coverage = Math.Clamp(0.5f - d, 0f, 1f);
                else
                {
                    // The ramp runs from d = softness (0) to d = -softness (1), so the blur eats
                    // into the shape as much as it spreads out. The next step smooths both ends; t
                    // = 0.25 becomes about 0.16.
                    float t = Math.Clamp((softness - d) / (2f * softness), 0f, 1f);
                    coverage = t * t * (3f - 2f * t);
                }
                if (coverage <= 0f) continue;
                Blend(x, y, paint.At(p), coverage * opacity);
            }
        }
    }

    /// <summary>A glow that fades out over <paramref name="radius"/> pixels from the shape's edge (solid inside).</summary>
    public void Glow(Shape shape, Rgba color, float radius, float opacity)
    {
        var (bx0, by0, bx1, by1) = shape.Bounds;
        int x0 = Math.Max(0, (int)(bx0 - radius - 1)), y0 = Math.Max(0, (int)(by0 - radius - 1));
        int x1 = Math.Min(Width - 1, (int)(bx1 + radius + 1)), y1 = Math.Min(Height - 1, (int)(by1 + radius + 1));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float d = shape.Distance(new Vector2(x + 0.5f, y + 0.5f));
                if (d >= radius) continue;
                // Squaring t below makes the glow drop quickly near the edge: halfway out, t = 0.5
                // leaves a quarter of the opacity.
                float t = d <= 0 ? 1f : 1f - d / radius;
                Blend(x, y, color, t * t * opacity);
            }
    }

    /// <summary>
    /// Even-odd scanline fill with 4×4 coverage sampling: for large polygons (terrain outlines), where
    /// a distance per pixel over hundreds of edges would be far too slow.
    /// </summary>
    public void FillPolygon(IReadOnlyList<Vector2> pts, Rgba color)
    {
        const int Sub = 4;
        // One row of coverage, reused for each y, so it has to be cleared before the four
        // sub-lines add to it.
        var coverage = new float[Width];
        var crossings = new List<float>();
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (Vector2 p in pts) { minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y); }
        int y0 = Math.Max(0, (int)minY), y1 = Math.Min(Height - 1, (int)maxY + 1);
        for (int y = y0; y <= y1; y++)
        {
            Array.Clear(coverage);
            for (int k = 0; k < Sub; k++)
            {
                float sy = y + (k + 0.5f) / Sub;
                crossings.Clear();
                for (int i = 0, j = pts.Count - 1; i < pts.Count; j = i++)
                {
                    Vector2 a = pts[j], b = pts[i];
                    // Counting only edges with one end above the line takes a shared vertex once
                    // and skips level edges, which would divide by zero. A closed outline
                    // therefore gives an even number of crossings.
                    if ((a.Y > sy) != (b.Y > sy)) crossings.Add(a.X + (sy - a.Y) * (b.X - a.X) / (b.Y - a.Y));
                }
                crossings.Sort();
                // Sorted crossings pair up as entry and exit; the gap between two pairs is
                // outside.
                for (int c = 0; c + 1 < crossings.Count; c += 2)
                {
                    float xa = Math.Clamp(crossings[c], 0, Width), xb = Math.Clamp(crossings[c + 1], 0, Width);
                    for (int x = (int)xa; x < Math.Min(Width, (int)MathF.Ceiling(xb)); x++)
                    {
                        // Horizontal overlap is exact, not sampled. A span from 2.25 to 4 gives
                        // pixel 2 a cover of 0.75, a quarter of which is added for this sub-line.
                        float covered = MathF.Min(x + 1, xb) - MathF.Max(x, xa);
                        if (covered > 0) coverage[x] += covered / Sub;
                    }
                }
            }
            for (int x = 0; x < Width; x++)
                if (coverage[x] > 0) Blend(x, y, color, MathF.Min(1f, coverage[x]));
        }
    }

    /// <summary>A closed polyline of round-capped strokes.</summary>
    public void StrokeLoop(IReadOnlyList<Vector2> pts, float width, Rgba color, float opacity = 1f)
    {
        for (int i = 0; i < pts.Count; i++)
        {
            // The modulo joins the last point back to the first.
            Vector2 a = pts[i], b = pts[(i + 1) % pts.Count];
            Fill(Shape.Capsule(a.X, a.Y, b.X, b.Y, width * 0.5f), color, opacity);
        }
    }

    /// <summary>
    /// Takes a straight-alpha colour and premultiplies it here. There is no bounds check, so
    /// callers clip x and y first. White at half coverage over an empty pixel stores 0.5 in all
    /// four channels.
    /// </summary>
    public void Blend(int x, int y, Rgba c, float coverage)
    {
        float a = c.A * coverage;
        if (a <= 0f) return;
        int i = (y * Width + x) * 4;
        float keep = 1f - a;
        Data[i] = c.R * a + Data[i] * keep;
        Data[i + 1] = c.G * a + Data[i + 1] * keep;
        Data[i + 2] = c.B * a + Data[i + 2] * keep;
        Data[i + 3] = a + Data[i + 3] * keep;
    }

    /// <summary>Composites another canvas at an offset, scaled by <paramref name="scale"/> (box-filtered when shrinking).</summary>
    public void Draw(Canvas src, float dx, float dy, float scale = 1f, float opacity = 1f)
    {
        int w = (int)MathF.Round(src.Width * scale), h = (int)MathF.Round(src.Height * scale);
        for (int y = 0; y < h; y++)
        {
            // The offset is cut to whole pixels, so the source is never shifted by a fraction.
            int ty = (int)dy + y;
            if (ty < 0 || ty >= Height) continue;
            for (int x = 0; x < w; x++)
            {
                int tx = (int)dx + x;
                if (tx < 0 || tx >= Width) continue;
                int sx0 = (int)(x / scale), sy0 = (int)(y / scale);
                // Each target pixel averages a box of source pixels: at scale 0.5, x = 3 reads
                // columns 6 and 7. The box is at least one pixel wide, so enlarging repeats
                // pixels.
                int sx1 = Math.Max(sx0 + 1, (int)((x + 1) / scale)), sy1 = Math.Max(sy0 + 1, (int)((y + 1) / scale));
                float r = 0, g = 0, b = 0, a = 0; int n = 0;
                for (int sy = sy0; sy < Math.Min(sy1, src.Height); sy++)
                    for (int sx = sx0; sx < Math.Min(sx1, src.Width); sx++)
                    {
                        int i = (sy * src.Width + sx) * 4;
                        r += src.Data[i]; g += src.Data[i + 1]; b += src.Data[i + 2]; a += src.Data[i + 3]; n++;
                    }
                // Rounding the target size up can place the last box wholly past the source's
                // edge.
                if (n == 0) continue;
                float pa = a / n * opacity;
                if (pa <= 0) continue;
                int t = (ty * Width + tx) * 4;
                float keep = 1f - pa;
                // The source is already premultiplied, so it is scaled by opacity alone, not by
                // alpha again.
                Data[t] = r / n * opacity + Data[t] * keep;
                Data[t + 1] = g / n * opacity + Data[t + 1] * keep;
                Data[t + 2] = b / n * opacity + Data[t + 2] * keep;
                Data[t + 3] = pa + Data[t + 3] * keep;
            }
        }
    }

    /// <summary>
    /// Overwrites every pixel instead of blending.
    /// </summary>
    public void Clear(Rgba c)
    {
        for (int i = 0; i < Width * Height; i++)
        {
            Data[i * 4] = c.R * c.A; Data[i * 4 + 1] = c.G * c.A; Data[i * 4 + 2] = c.B * c.A; Data[i * 4 + 3] = c.A;
        }
    }

    /// <summary>8-bit straight-alpha RGBA, the form the PNG and the game's loader expect.</summary>
    public byte[] ToRgba8()
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < Width * Height; i++)
        {
            float a = Math.Clamp(Data[i * 4 + 3], 0f, 1f);
            byte ab = (byte)MathF.Round(a * 255f);
            bytes[i * 4 + 3] = ab;
            // Colour stays zero where alpha rounds to zero, which also keeps a zero alpha out of
            // the division below.
            if (ab == 0) continue;
            for (int c = 0; c < 3; c++)
                bytes[i * 4 + c] = (byte)MathF.Round(Math.Clamp(Data[i * 4 + c] / a, 0f, 1f) * 255f);
        }
        return bytes;
    }
}
