/*
 * Describes outlines as distance functions that can be nested. The static factories make the basic
 * shapes, and the instance methods wrap an existing shape in a private subclass that adjusts the
 * point or the distance and asks the inner shape, so no shape is changed after it is built.
 * Distance and Bounds belong together: a new kind of shape must return a box that encloses
 * everything its distance calls inside.
 */
using System.Numerics;

namespace Whirlblade.ContentGen.Art;

/// <summary>
/// A 2D shape given by its signed distance in pixels (negative inside), with a bounding box.
/// Edges are anti-aliased from the distance, outlines are strokes of it and soft shadows blur it.
/// </summary>
public abstract class Shape
{
    public abstract float Distance(Vector2 p);

    /// <summary>min x, min y, max x, max y in pixels.</summary>
    public abstract (float X0, float Y0, float X1, float Y1) Bounds { get; }

    /// <summary>
    /// Pushes the edge out by amount pixels, which rounds outer corners; a negative amount pulls it
    /// in.
    /// </summary>
    public Shape Grow(float amount) => new Grown(this, amount);

    public Shape Union(Shape other) => new Combined(this, other, 0);

    public Shape Intersect(Shape other) => new Combined(this, other, 1);

    public Shape Subtract(Shape other) => new Combined(this, other, 2);

    public Shape Offset(float dx, float dy) => new Moved(this, new Vector2(dx, dy));

    public static Shape Circle(float x, float y, float r) => new CircleShape(new Vector2(x, y), r);

    public static Shape Ellipse(float x, float y, float rx, float ry, float rotationDegrees = 0) =>
        new EllipseShape(new Vector2(x, y), rx, ry, rotationDegrees * MathF.PI / 180f);

    /// <summary>
    /// Takes half sizes, and the corner radius lies within them: a half width of 29 gives a box 58
    /// pixels wide.
    /// </summary>
    public static Shape RoundRect(float x, float y, float halfW, float halfH, float radius, float rotationDegrees = 0) =>
        new RoundRectShape(new Vector2(x, y), new Vector2(halfW, halfH), radius, rotationDegrees * MathF.PI / 180f);

    public static Shape Capsule(float x0, float y0, float x1, float y1, float r) =>
        new CapsuleShape(new Vector2(x0, y0), new Vector2(x1, y1), r);

    public static Shape Polygon(params Vector2[] points) => new PolygonShape(points);

    public static Shape Polygon(IEnumerable<Vector2> points) => new PolygonShape(points.ToArray());

    /// <summary>A regular star (or polygon when inner == outer) with rounded tips.</summary>
    public static Shape Star(float x, float y, int tips, float outer, float inner, float rotationDegrees = -90, float round = 0)
    {
        var pts = new Vector2[tips * 2];
        for (int i = 0; i < tips * 2; i++)
        {
            float a = (rotationDegrees + i * 180f / tips) * MathF.PI / 180f;
            // Points alternate between outer and inner. The rounding is taken off first and given
            // back by Grow, so the tips still end at outer: 0.98 with a round of 0.06 puts the
            // point at 0.92.
            float r = (i % 2 == 0 ? outer : inner) - round;
            pts[i] = new Vector2(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
        }
        Shape s = new PolygonShape(pts);
        return round > 0 ? s.Grow(round) : s;
    }

    /// <summary>
    /// r is the middle of the band: r = 34 with width 3 covers 32.5 to 35.5.
    /// </summary>
    public static Shape Ring(float x, float y, float r, float width) => new Stroked(Circle(x, y, r), width);

    public Shape Stroke(float width) => new Stroked(this, width);

    /// <summary>Rotates (degrees, clockwise on screen), scales uniformly about the origin, then moves.</summary>
    public Shape Place(float x, float y, float rotationDegrees = 0, float scale = 1) =>
        new Placed(this, new Vector2(x, y), rotationDegrees * MathF.PI / 180f, scale);

    private sealed class Placed(Shape inner, Vector2 at, float rot, float scale) : Shape
    {
        /// <summary>
        /// Undoes the placement in reverse order, move, scale, then rotation, and asks the inner
        /// shape. Multiplying by scale turns the answer back into pixels, so scale must be above 0.
        /// </summary>
        public override float Distance(Vector2 p) => inner.Distance(Rotate((p - at) / scale, -rot)) * scale;

        public override (float, float, float, float) Bounds
        {
            get
            {
                var (x0, y0, x1, y1) = inner.Bounds;
                float bx0 = float.MaxValue, by0 = float.MaxValue, bx1 = float.MinValue, by1 = float.MinValue;
                foreach (var corner in new[] { new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x0, y1), new Vector2(x1, y1) })
                {
                    // Rotating the box's corners and enclosing them again gives a box that may be
                    // loose but still holds the shape.
                    Vector2 q = Rotate(corner * scale, rot) + at;
                    bx0 = MathF.Min(bx0, q.X); by0 = MathF.Min(by0, q.Y); bx1 = MathF.Max(bx1, q.X); by1 = MathF.Max(by1, q.Y);
                }
                return (bx0, by0, bx1, by1);
            }
        }
    }

    private sealed class CircleShape(Vector2 c, float r) : Shape
    {
        public override float Distance(Vector2 p) => Vector2.Distance(p, c) - r;
        public override (float, float, float, float) Bounds => (c.X - r, c.Y - r, c.X + r, c.Y + r);
    }

    private sealed class EllipseShape(Vector2 c, float rx, float ry, float rot) : Shape
    {
        public override float Distance(Vector2 p)
        {
            Vector2 q = Rotate(p - c, -rot);
            // k is 1 on the edge, below 1 inside and above 1 outside. With rx = 10, ry = 5 and a
            // point 20 to the right, k is 2, the gradient 0.1 and the distance 10.
            float k = new Vector2(q.X / rx, q.Y / ry).Length();
            // At the centre the gradient would be divided by zero, so the smaller radius is
            // returned as the depth.
            if (k < 1e-5f) return -MathF.Min(rx, ry);
            // First-order distance estimate: exact on the axes, close enough for soft art.
            Vector2 grad = new Vector2(q.X / (rx * rx), q.Y / (ry * ry)) / k;
            return (k - 1f) / MathF.Max(grad.Length(), 1e-5f);
        }

        public override (float, float, float, float) Bounds
        {
            // The larger radius on both axes holds the ellipse at any rotation.
            get { float m = MathF.Max(rx, ry); return (c.X - m, c.Y - m, c.X + m, c.Y + m); }
        }
    }

    private sealed class RoundRectShape(Vector2 c, Vector2 half, float radius, float rot) : Shape
    {
        public override float Distance(Vector2 p)
        {
            // Folds the point into one quadrant and measures from the corner circle's centre. For
            // half size (10, 5), radius 2 and a point at (13, 0), q is (5, -3), and 5 - 2 gives 3.
            // The Min term supplies the depth inside.
            Vector2 q = Vector2.Abs(Rotate(p - c, -rot)) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        }

        public override (float, float, float, float) Bounds
        {
            // Exact without rotation; otherwise half the diagonal is used on both axes, which fits
            // any angle.
            get { float m = rot == 0 ? 0 : half.Length(); var h = rot == 0 ? half : new Vector2(m); return (c.X - h.X, c.Y - h.Y, c.X + h.X, c.Y + h.Y); }
        }
    }

    private sealed class CapsuleShape(Vector2 a, Vector2 b, float r) : Shape
    {
        public override float Distance(Vector2 p) => SegmentDistance(p, a, b) - r;
        public override (float, float, float, float) Bounds =>
            (MathF.Min(a.X, b.X) - r, MathF.Min(a.Y, b.Y) - r, MathF.Max(a.X, b.X) + r, MathF.Max(a.Y, b.Y) + r);
    }

    private sealed class PolygonShape : Shape
    {
        private readonly Vector2[] pts;
        private readonly (float, float, float, float) bounds;

        public PolygonShape(Vector2[] points)
        {
            // The array is kept, not copied, and the box is computed just once, so the points must
            // not change afterwards.
            pts = points;
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            foreach (Vector2 p in points) { x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y); x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y); }
            bounds = (x0, y0, x1, y1);
        }

        public override float Distance(Vector2 p)
        {
            float best = float.MaxValue;
            bool inside = false;
            // j trails i by one and starts at the last point, which closes the outline without
            // repeating the first.
            for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
            {
                Vector2 a = pts[j], b = pts[i];
                best = MathF.Min(best, SegmentDistance(p, a, b));
                // Counts how often a ray to the right crosses the outline; an odd count means
                // inside. Comparing with > on both ends counts a shared corner once and skips
                // level edges, so the division never meets a.Y == b.Y.
                if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
            }
            return inside ? -best : best;
        }

        public override (float, float, float, float) Bounds => bounds;
    }

    private sealed class Grown(Shape inner, float amount) : Shape
    {
        public override float Distance(Vector2 p) => inner.Distance(p) - amount;
        public override (float, float, float, float) Bounds
        {
            get { var (x0, y0, x1, y1) = inner.Bounds; return (x0 - amount, y0 - amount, x1 + amount, y1 + amount); }
        }
    }

    private sealed class Stroked(Shape inner, float width) : Shape
    {
        /// <summary>
        /// Distance to the edge from either side, less half the width, leaves a band centred on the
        /// old outline.
        /// </summary>
        public override float Distance(Vector2 p) => MathF.Abs(inner.Distance(p)) - width * 0.5f;
        public override (float, float, float, float) Bounds
        {
            get { var (x0, y0, x1, y1) = inner.Bounds; float w = width; return (x0 - w, y0 - w, x1 + w, y1 + w); }
        }
    }

    private sealed class Moved(Shape inner, Vector2 by) : Shape
    {
        public override float Distance(Vector2 p) => inner.Distance(p - by);
        public override (float, float, float, float) Bounds
        {
            get { var (x0, y0, x1, y1) = inner.Bounds; return (x0 + by.X, y0 + by.Y, x1 + by.X, y1 + by.Y); }
        }
    }

    private sealed class Combined(Shape a, Shape b, int op) : Shape
    {
        /// <summary>
        /// The nearer shape wins in a union and the farther in an intersection; subtracting is
        /// intersecting with the inside of b turned out.
        /// </summary>
        public override float Distance(Vector2 p) => op switch
        {
            0 => MathF.Min(a.Distance(p), b.Distance(p)),
            1 => MathF.Max(a.Distance(p), b.Distance(p)),
            _ => MathF.Max(a.Distance(p), -b.Distance(p)),
        };

        public override (float, float, float, float) Bounds
        {
            get
            {
                var (a0, a1, a2, a3) = a.Bounds;
                // Intersecting or subtracting cannot reach outside a, so its box is enough.
                if (op != 0) return (a0, a1, a2, a3);
                var (b0, b1, b2, b3) = b.Bounds;
                return (MathF.Min(a0, b0), MathF.Min(a1, b1), MathF.Max(a2, b2), MathF.Max(a3, b3));
            }
        }
    }

    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float len2 = ab.LengthSquared();
        // A segment with no length would divide by zero; t = 0 makes it the distance to the point
        // a.
        float t = len2 < 1e-9f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>
    /// With y pointing down, a positive angle turns clockwise on screen: (0, -1), up, becomes (1,
    /// 0), right, after 90 degrees.
    /// </summary>
    public static Vector2 Rotate(Vector2 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
