/*
 * Generates the TerrainData of one plan row. Build picks a corridor width, lets BuildPath lay the
 * waypoints, wraps Outline around them and finally has PlacePieces fill the corridor with spurs,
 * obstacles and decoration. All steps draw from one generator seeded by the level number, so their
 * order is part of the result. Polygons are kept counterclockwise with y pointing up, and
 * coordinates are rounded to two decimals through Snap.
 */
using System.Numerics;
using Whirlblade.ContentGen.Data;

namespace Whirlblade.ContentGen.Levels;

/// <summary>
/// Builds a terrain around a path of axis-aligned runs that heads up the screen with sideways
/// turns: a corridor outline offset from the path (mitred, outer corners cut, edges roughened
/// outwards only so the corridor never narrows), wall spurs and obstacles that keep a lane free
/// along the path, one patrol loop per waypoint and decoration.
/// </summary>
public static class TerrainBuilder
{
    /// <summary>
    /// Least gap between the path line and the edge of an obstacle. PlacePieces adds 0.2 to 0.3 on
    /// top, which also absorbs the corners of a crate, as they reach up to 0.15 beyond its nominal
    /// radius.
    /// </summary>
    public const float MinSideClearance = 1.7f;
    private const float CapLength = 11f;
    private const float CornerCut = 1.6f;

    public static TerrainData Build(LevelPlanRow row)
    {
        var rng = new SeededRandom(1000UL + (ulong)row.Level);
        // Between 3.8 and 5.1. The length of sideways runs, the loop radius and the room for
        // pieces all derive from it.
        float halfWidth = Balance.Round2(3.8f + rng.Range(0f, 1.3f));
        List<Vector2> waypoints = BuildPath(row, rng, halfWidth);

        var terrain = new TerrainData
        {
            name = LevelPlan.TerrainName(row),
            groundStyle = "terrain_ground_" + row.Look,
            wallStyle = "terrain_wall_" + row.Look,
        };
        terrain.pathLine.position = Vector2.Zero;
        terrain.pathLine.points.AddRange(waypoints);

        // The outline runs 11 units past both ends of the path, while pathLine keeps only the real
        // waypoints. Going straight down and up works because the path starts and ends with an
        // upward run.
        var extended = new List<Vector2>(waypoints.Count + 2) { waypoints[0] - new Vector2(0, CapLength) };
        extended.AddRange(waypoints);
        extended.Add(waypoints[^1] + new Vector2(0, CapLength));
        terrain.outline.AddRange(Outline(extended, halfWidth, rng));

        // Loop i belongs to waypoint i, the numbering LevelBuilder uses for patrolPathIndex. The
        // radius is 2.4 in the narrowest corridor and stays at 3.2 from a half width of 4.6 on.
        foreach (Vector2 w in waypoints) terrain.patrolLines.Add(PatrolLoop(w, MathF.Min(halfWidth - 1.4f, 3.2f)));

        // Comes after wallStyle is set, since the spurs take their sprite from it.
        PlacePieces(terrain, waypoints, halfWidth, rng, row.Look);
        return terrain;
    }

    private static List<Vector2> BuildPath(LevelPlanRow row, SeededRandom rng, float halfWidth)
    {
        var corners = new List<Vector2> { Vector2.Zero };
        var p = Vector2.Zero;
        float left = row.PathLength;
        // With a half width of 4 a turn is at least 10.5 long, so the upward runs it joins lie 2.5
        // apart, edge to edge.
        float minSide = 2f * halfWidth + 2.5f;
        bool firstRun = true;
        // For the plan's lengths the loop ends through the break: a turn leaves at least 9
        // (minSide + 14 less minSide + 5), so the closing upward run is always added.
        while (left > 0)
        {
            // At least 13 keeps two sideways runs apart: at the widest they take 5.1 each, leaving
            // 2.8, and roughening uses up to 0.9 from either side.
            float up = firstRun ? rng.Range(16f, 22f) : rng.Range(13f, 22f);
            firstRun = false;
            // Too little would remain for a shortest turn and a closing run of 14, so this run
            // becomes the last.
            if (left - up < minSide + 14f)
            {
                // Uses up what is left, but never less than 14: with 9.5 left the path ends 4.5
                // longer than planned.
                up = MathF.Max(14f, left);
                p += new Vector2(0, up);
                corners.Add(Snap(p));
                break;
            }
            p += new Vector2(0, up);
            corners.Add(Snap(p));
            left -= up;

            float side = rng.Range(minSide, minSide + 5f);
            // More than 6 from the middle the path must turn back, so it stays within about 24 of
            // it; closer in, a coin toss decides.
            float sign = p.X > 6f ? -1f : p.X < -6f ? 1f : (rng.Chance(0.5f) ? 1f : -1f);
            // The side and sign drawn above are then discarded. The corner stays, so a straight
            // stretch still has a waypoint where the runs meet.
            if (rng.Chance(0.25f) && left > 40f)
            {
                // A long straight stretch instead of a turn now and then.
                continue;
            }
            p += new Vector2(sign * side, 0);
            corners.Add(Snap(p));
            left -= side;
        }

        // Waypoints are the corners plus midpoints of long runs, so that waves can stop on straights too.
        var points = new List<Vector2> { corners[0] };
        for (int i = 1; i < corners.Count; i++)
        {
            Vector2 a = corners[i - 1], b = corners[i];
            // A run from (0,0) to (0,20) gets an extra waypoint at (0,10).
            if (Vector2.Distance(a, b) > 18f) points.Add(Snap((a + b) * 0.5f));
            points.Add(b);
        }
        RemoveCollinearDuplicates(points);
        return points;
    }

    /// <summary>
    /// Drops only points that coincide with their predecessor; points along a straight line stay.
    /// Coinciding points would give zero-length runs, and Outline, PlacePieces and DistanceToPath
    /// divide by the length. Walking backwards keeps the remaining indexes valid.
    /// </summary>
    private static void RemoveCollinearDuplicates(List<Vector2> points)
    {
        for (int i = points.Count - 1; i > 0; i--)
            if (Vector2.Distance(points[i], points[i - 1]) < 0.01f) points.RemoveAt(i);
    }

    private static Vector2 Snap(Vector2 v) => new(Balance.Round2(v.X), Balance.Round2(v.Y));

    /// <summary>
    /// A quarter turn counterclockwise: up (0,1) gives (-1,0), the left side of a run heading up.
    /// </summary>
    private static Vector2 LeftNormal(Vector2 d) => new(-d.Y, d.X);

    /// <summary>
    /// Collects both sides of the line while walking it, then joins the right side forwards and the
    /// left side backwards into one closed polygon.
    /// </summary>
    private static List<Vector2> Outline(List<Vector2> line, float w, SeededRandom rng)
    {
        var right = new List<Vector2>();
        var leftSide = new List<Vector2>();
        for (int k = 0; k < line.Count; k++)
        {
            if (k == 0 || k == line.Count - 1)
            {
                Vector2 d = Vector2.Normalize(k == 0 ? line[1] - line[0] : line[k] - line[k - 1]);
                Vector2 n = LeftNormal(d) * w;
                right.Add(line[k] - n);
                leftSide.Add(line[k] + n);
                continue;
            }
            Vector2 d1 = Vector2.Normalize(line[k] - line[k - 1]);
            Vector2 d2 = Vector2.Normalize(line[k + 1] - line[k]);
            Vector2 n1 = LeftNormal(d1), n2 = LeftNormal(d2);
            float dot = Vector2.Dot(n1, n2);
            // On a straight the two normals agree, so there is no corner to mitre or cut.
            if (dot > 0.999f)
            {
                right.Add(line[k] - n1 * w);
                leftSide.Add(line[k] + n1 * w);
                continue;
            }
            // The corner offset that lies w from both runs. For w = 4, up then right, dot is 0 and
            // the offset is (-4,4). A full reversal would divide by zero, but sideways runs are
            // always separated by an upward one.
            Vector2 miter = (n1 + n2) * (w / (1f + dot));
            // Positive for a left turn, which puts the outer corner on the right side.
            float cross = d1.X * d2.Y - d1.Y * d2.X;
            Vector2 outerCorner = cross > 0 ? line[k] - miter : line[k] + miter;
            Vector2 innerCorner = cross > 0 ? line[k] + miter : line[k] - miter;
            // Replaces the outer corner by two points: (-4,4) becomes (-4,2.4) and (-2.4,4). The
            // cut still passes 4.5 from the path corner, more than w.
            var cut = new[] { outerCorner - d1 * CornerCut, outerCorner + d2 * CornerCut };
            if (cross > 0)
            {
                right.AddRange(cut);
                leftSide.Add(innerCorner);
            }
            else
            {
                right.Add(innerCorner);
                leftSide.AddRange(cut);
            }
        }

        var polygon = new List<Vector2>(right);
        for (int i = leftSide.Count - 1; i >= 0; i--) polygon.Add(leftSide[i]);
        // Roughen takes the right-hand side of each edge as outside, which holds only for
        // counterclockwise order.
        if (SignedArea(polygon) < 0) polygon.Reverse();
        // Flattening has to follow roughening, because the bumps and their rounding create new
        // nearly level edges.
        return FlattenNearHorizontal(Roughen(polygon, rng));
    }

    /// <summary>
    /// The game's inside test ignores edges flatter than 0.05 in y, which is only safe for edges that
    /// are exactly level; so nearly level edges are made exactly level.
    /// </summary>
    private static List<Vector2> FlattenNearHorizontal(List<Vector2> polygon)
    {
        // Levelling an edge moves its end point, which can tilt the next edge into the range, so
        // the polygon is walked four times.
        for (int pass = 0; pass < 4; pass++)
            for (int i = 0; i < polygon.Count; i++)
            {
                int j = (i + 1) % polygon.Count;
                float dy = polygon[j].Y - polygon[i].Y;
                if (dy != 0 && MathF.Abs(dy) < 0.06f) polygon[j] = new Vector2(polygon[j].X, polygon[i].Y);
            }
        return polygon;
    }

    /// <summary>Pushes points of long edges outwards (never inwards), tapering to zero at the corners.</summary>
    private static List<Vector2> Roughen(List<Vector2> polygon, SeededRandom rng)
    {
        var result = new List<Vector2>();
        for (int i = 0; i < polygon.Count; i++)
        {
            Vector2 a = polygon[i], b = polygon[(i + 1) % polygon.Count];
            result.Add(Snap(a));
            float length = Vector2.Distance(a, b);
            // Edges shorter than 4.8 stay straight; one of 10 is split in 4 and gets 3 extra
            // points.
            int pieces = (int)(length / 2.4f);
            if (pieces < 2) continue;
            Vector2 e = (b - a) / length;
            var outward = new Vector2(e.Y, -e.X);
            for (int j = 1; j < pieces; j++)
            {
                float t = j / (float)pieces;
                // The factor is always above zero and at most 0.9, so a point can only move
                // outwards.
                float bump = 0.9f * MathF.Sin(MathF.PI * t) * rng.Range(0.15f, 1f);
                result.Add(Snap(a + (b - a) * t + outward * bump));
            }
        }
        return result;
    }

    /// <summary>
    /// Shoelace formula: positive for counterclockwise order, negative for clockwise. The unit
    /// square walked counterclockwise gives 1.
    /// </summary>
    public static float SignedArea(IReadOnlyList<Vector2> polygon)
    {
        float area = 0;
        for (int i = 0; i < polygon.Count; i++)
        {
            Vector2 a = polygon[i], b = polygon[(i + 1) % polygon.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area * 0.5f;
    }

    /// <summary>
    /// An octagon whose points are relative to centre, which is stored as the position. The first
    /// one lies at 22.5 degrees: for radius 3.2 it is (2.96, 1.22).
    /// </summary>
    private static TerrainLine PatrolLoop(Vector2 centre, float radius)
    {
        var line = new TerrainLine { position = centre };
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.PI * 2f * i / 8f + MathF.PI / 8f;
            line.points.Add(Snap(new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius));
        }
        return line;
    }

    private static void PlacePieces(TerrainData terrain, List<Vector2> waypoints, float w, SeededRandom rng, string look)
    {
        // Circles already occupied, with their margins included. Spurs and obstacles test against
        // it and add themselves once accepted; decorations do neither.
        var taken = new List<(Vector2 at, float radius)>();
        // Keeps the ground around waypoints open, where the loops of radius up to 3.2 run.
        foreach (Vector2 wp in waypoints) taken.Add((wp, 3.6f));

        for (int s = 0; s + 1 < waypoints.Count; s++)
        {
            Vector2 a = waypoints[s], b = waypoints[s + 1];
            float length = Vector2.Distance(a, b);
            Vector2 d = (b - a) / length;
            Vector2 n = LeftNormal(d);

            // Wall spurs jut in from one side, leaving the path lane free.
            for (float along = 4f; along < length - 4f; along += rng.Range(5f, 8f))
            {
                if (!rng.Chance(0.6f)) continue;
                float side = rng.Chance(0.5f) ? 1f : -1f;
                // The cap keeps the inner edge at least 3 from this run: for w = 3.8 the depth is
                // at most 1.2, and 3.8 - 1.2 + 0.4 = 3.
                float depth = MathF.Min(rng.Range(0.9f, 1.6f), w - 2.6f);
                float half = rng.Range(1.0f, 1.6f);
                Vector2 centre = a + d * along + n * side * (w - depth * 0.5f + 0.4f);
                if (Overlaps(taken, centre, half + 1.2f)) continue;
                float outer = depth * 0.5f + 0.4f, inner = -depth * 0.5f;
                // Maps t along the run and l towards the wall to an offset from the spur's centre;
                // negative l points at the path.
                Vector2 L(float t, float l) => Snap(d * t + n * side * l);
                var outlinePoints = new[]
                {
                    L(-half - 0.6f, outer), L(-half, inner + 0.35f), L(-half + 0.45f, inner),
                    L(half - 0.45f, inner), L(half, inner + 0.35f), L(half + 0.6f, outer),
                };
                // Tests against the whole path, since near a turn a spur can reach into the lane
                // of the neighbouring run.
                if (Array.Exists(outlinePoints, q => DistanceToPath(waypoints, centre + q) < 2.5f)) continue;
                taken.Add((centre, half + 1.2f));
                var spur = new TerrainShape
                {
                    kind = TerrainShapeKind.Polygon,
                    layer = "Wall",
                    sprite = terrain.wallStyle,
                    position = Snap(centre),
                };
                spur.points.AddRange(outlinePoints);
                // A spur on the right (side = -1) is a mirror image and comes out clockwise.
                if (SignedArea(spur.points) < 0) spur.points.Reverse();
                terrain.walls.Add(spur);
            }

            // Obstacles: rocks, crates and pillars in the open ground beside the lane.
            for (float along = 2.5f; along < length - 2.5f; along += rng.Range(2.8f, 4.5f))
            {
                if (!rng.Chance(0.7f)) continue;
                // 0 and 1 are the two rocks, 2 is the crate and 3 the pillar, whose fixed radius
                // takes no draw.
                int pick = rng.Range(0, 4);
                float radius = pick == 3 ? 0.45f : rng.Range(0.5f, 0.75f);
                float side = rng.Chance(0.5f) ? 1f : -1f;
                float minLat = MinSideClearance + radius + 0.3f, maxLat = w - radius - 0.6f;
                // A narrow corridor has no room for big pieces: with w = 3.8 and radius 0.75 the
                // range would be 2.75 to 2.45. There only radii up to 0.6 fit.
                if (maxLat < minLat) continue;
                float lateral = rng.Range(minLat, maxLat);
                Vector2 centre = Snap(a + d * along + n * side * lateral);
                if (Overlaps(taken, centre, radius + 1.0f) || DistanceToPath(waypoints, centre) < radius + MinSideClearance + 0.2f) continue;
                taken.Add((centre, radius + 1.0f));
                if (pick == 2)
                {
                    float half = radius * 0.85f;
                    var crate = new TerrainShape
                    {
                        kind = TerrainShapeKind.Polygon,
                        sprite = "obstacle_crate",
                        position = centre,
                        rotation = MathF.Round(rng.Range(-25f, 25f)),
                    };
                    // The points are stored already turned by this angle, converted from degrees.
                    float rad = crate.rotation * MathF.PI / 180f;
                    foreach (Vector2 c in new[] { new Vector2(-half, -half), new Vector2(half, -half), new Vector2(half, half), new Vector2(-half, half) })
                        crate.points.Add(Snap(Vector2.Transform(c, Matrix3x2.CreateRotation(rad))));
                    // This is the full side of the square, not half of it: a drawn radius of 0.6
                    // gives 1.02.
                    crate.radius = Balance.Round2(half * 2f);
                    terrain.obstacles.Add(crate);
                }
                else
                {
                    terrain.obstacles.Add(new TerrainShape
                    {
                        kind = TerrainShapeKind.Circle,
                        sprite = pick == 3 ? "obstacle_pillar" : "obstacle_rock_" + pick,
                        position = centre,
                        radius = Balance.Round2(radius),
                        rotation = MathF.Round(rng.Range(0f, 359f)),
                    });
                }
            }

            // Decoration on the walls and along the ground's edge.
            for (float along = 1f; along < length; along += rng.Range(2.5f, 4.5f))
            {
                float side = rng.Chance(0.5f) ? 1f : -1f;
                bool onWall = rng.Chance(0.55f);
                // Wall pieces lie 1.2 to 4.5 beyond the nominal corridor edge, tufts 0.4 to 0.9
                // inside it.
                float lateral = onWall ? w + rng.Range(1.2f, 4.5f) : w - rng.Range(0.4f, 0.9f);
                terrain.decorations.Add(new TerrainDecoration
                {
                    sprite = onWall ? "deco_" + look + "_" + rng.Range(0, 2) : "deco_tuft_" + rng.Range(0, 2),
                    position = Snap(a + d * along + n * side * lateral),
                    rotation = MathF.Round(rng.Range(0f, 359f)),
                    scale = Balance.Round2(rng.Range(0.8f, 1.25f)),
                });
            }
        }
    }

    /// <summary>
    /// Takes the nearest point on each segment, with t clamped so that it cannot lie past an end:
    /// for (0,0) to (0,10) and p = (3,12), t is cut from 1.2 to 1 and the distance is 3.61. A path
    /// of fewer than two points gives float.MaxValue.
    /// </summary>
    public static float DistanceToPath(List<Vector2> path, Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 0; i + 1 < path.Count; i++)
        {
            Vector2 ab = path[i + 1] - path[i];
            float t = Math.Clamp(Vector2.Dot(p - path[i], ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, path[i] + ab * t));
        }
        return best;
    }

    /// <summary>
    /// Callers pass r with their margin added, so a rock of radius 0.5 needs 3.6 + 1.5 = 5.1 to a
    /// waypoint. Circles that just touch do not overlap.
    /// </summary>
    private static bool Overlaps(List<(Vector2 at, float radius)> taken, Vector2 p, float r)
    {
        foreach (var (at, radius) in taken)
            if (Vector2.Distance(at, p) < radius + r) return true;
        return false;
    }
}
