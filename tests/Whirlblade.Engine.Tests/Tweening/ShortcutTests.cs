/*
 * Pins the numbers behind the transform shortcuts: jumps, paths, shakes, punches, rotations and
 * single-axis moves and scales. The tests start tweens on one shared transform, advance them with
 * Run by exact deltas, and compare the result with hand-worked values. Shake and punch tweens are
 * also cast to SegmentTweener so that their precomputed durations and offsets can be checked apart
 * from playback. A Linear ease is set where a test needs plain proportions; otherwise the default
 * OutQuad is part of the expected value.
 */
using System.Numerics;
using Whirlblade.Engine.Testing;
using Whirlblade.Engine.Tweening;
using static Whirlblade.Engine.Tests.Tweening.TweenTestSupport;

namespace Whirlblade.Engine.Tests.Tweening;

public sealed class ShortcutTests : IDisposable
{
    private const float Tolerance = 1e-5f;
    /// <summary>
    /// Field initialisers run top to bottom, so the host exists before the GameObject below is
    /// created.
    /// </summary>
    private readonly TestHost host = new();
    private readonly Transform transform = new GameObject("target").Transform;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At 0.25 s the rise is half done, OutQuad(0.5) = 0.75, and the share is 0.25, so OutQuad
    /// gives 1 − 0.75² = 0.4375 of the end height 2. At 1 s the yoyo has brought the arc back to 0
    /// and only the end height is left.
    /// </summary>
    [Theory]
    // Linear jump of 1 s, power 1, one jump, to (4, 2, 0): Y rise is OutQuad over 0.5 s, yoyo, plus 2 × OutQuad(share).
    [InlineData(0.25f, 1f, 0.75f + 2f * 0.4375f)]
    [InlineData(0.5f, 2f, 1f + 2f * 0.75f)]
    [InlineData(1f, 4f, 2f)]
    public void Jump_arcs_up_and_lands_on_the_end(float time, float expectedX, float expectedY)
    {
        transform.DoLocalJump(new Vector3(4f, 2f, 0f), jumpPower: 1f, jumps: 1, duration: 1f).SetEase(Ease.Linear);
        Run((int)(time / 0.25f), 0.25f);
        Assert.Equal(expectedX, transform.LocalPosition.X, Tolerance);
        Assert.Equal(expectedY, transform.LocalPosition.Y, Tolerance);
    }

    [Fact]
    public void Jump_sequence_eases_OutQuad_by_default_and_targets_the_transform()
    {
        // No ease is set here, so the halfway point gives X = 4 × 0.75 = 3 rather than 2.
        var jump = transform.DoJump(new Vector3(4f, 0f, 0f), 1f, 0, 1f);
        Run(2, 0.25f); // warped to OutQuad(0.5) = 0.75
        Assert.Equal(3f, transform.Position.X, Tolerance);
        Assert.Same(transform, jump.Target);
        // DoKill returns how many tweens it killed; 1 means the jump counts as a single tween on
        // its transform.
        Assert.Equal(1, transform.DoKill());
    }

    [Fact]
    public void Path_moves_at_constant_speed_and_reports_each_waypoint_reached()
    {
        var reached = new List<(int Index, float Share)>();
        // Declared before it is assigned because the waypoint callback captures it. The callback
        // must not run until the chain has returned, and it first runs inside Run.
        PathTweener? path = null;
        // The legs are 3 and 4 units long, so 7 s gives one unit per second: 1.5 s is half way up
        // the first leg and 5 s is half way along the second.
        path = transform.DoPath([Vector3.Zero, new Vector3(0f, 3f, 0f), new Vector3(4f, 3f, 0f)], 7f)
            .SetEase(Ease.Linear)
            .OnWaypointChange(i => reached.Add((i, path!.ElapsedPercentage())));
        Run(3, 0.5f);
        Assert.Equal(new Vector3(0f, 1.5f, 0f), transform.Position);
        Assert.Equal([0], reached.Select(r => r.Index));
        Run(3, 0.5f);
        Assert.Equal([0, 1], reached.Select(r => r.Index));
        // The corner lies 3 units into the 7, and the sixth half-second step lands exactly on it.
        Assert.Equal(3f / 7f, reached[1].Share, Tolerance);
        Run(4, 0.5f);
        Assert.Equal(new Vector3(2f, 3f, 0f), transform.Position);
        // A step far past the end must stop on the last waypoint and still report it.
        Run(1, 10f);
        Assert.Equal(new Vector3(4f, 3f, 0f), transform.Position);
        Assert.Equal([0, 1, 2], reached.Select(r => r.Index));
        // The first waypoint equals the current position, so no extra start point is added.
        Assert.Equal(3, path.Points.Length);
    }

    [Fact]
    public void Path_from_elsewhere_starts_at_the_current_position_and_reports_skipped_waypoints()
    {
        // One unit away from the first waypoint, which makes the whole route 3 units long in 3 s.
        transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        var reached = new List<int>();
        var path = transform.DoLocalPath([Vector3.Zero, new Vector3(0f, 1f, 0f), new Vector3(0f, 2f, 0f)], 3f)
            .SetEase(Ease.Linear)
            .OnWaypointChange(reached.Add);
        Run(1, 2.5f);
        // Indices count Points, with the added start as 0. At 2.5 units the points at distances 0,
        // 1 and 2 are behind, and one step reports them in order.
        Assert.Equal([0, 1, 2], reached);
        Assert.Equal(4, path.Points.Length);
        Assert.Equal(new Vector3(0f, 1.5f, 0f), transform.LocalPosition);
    }

    [Fact]
    public void Shake_has_N_growing_segments_and_returns_to_the_start()
    {
        transform.LocalPosition = new Vector3(1f, 2f, 0f);
        var shake = (SegmentTweener)transform.DoShakePosition(1f, strength: 0.5f);
        // N = 10, durations (i + 1) / 55.
        Assert.Equal(10, shake.SegmentDurations.Length);
        // The weights 1 to 10 add up to 55, so the durations fill exactly the 1 s asked for.
        for (int i = 0; i < 10; i++) Assert.Equal((i + 1) / 55f, shake.SegmentDurations[i], Tolerance);
        Assert.Equal(0.5f, shake.Offsets[0].Length(), Tolerance);
        // Strength drops by 0.5 / 10 = 0.05 per segment, which leaves 0.1 for index 8; the last
        // offset is zero so that the shake ends where it began.
        Assert.Equal(0.5f - 0.05f * 8, shake.Offsets[8].Length(), Tolerance);
        Assert.Equal(Vector3.Zero, shake.Offsets[9]);
        Run(1, 1f / 55f); // end of the first, linear segment
        Assert.Equal(new Vector3(1f, 2f, 0f) + shake.Offsets[0], transform.LocalPosition);
        Run(1, 1f);
        Assert.Equal(new Vector3(1f, 2f, 0f), transform.LocalPosition);
    }

    [Fact]
    public void Shake_directions_follow_the_seeded_random()
    {
        // A second generator with the same seed replays the draws, so the calls to Range below
        // must keep the order and ranges that the shake uses.
        var expectedRandom = new GameRandom(99);
        // 20 vibrato × 0.2 s gives 4 segments. The getter and setter are dummies because only the
        // precomputed segments are read.
        var shake = (SegmentTweener)Tween.ShakePosition(() => Vector3.Zero, _ => { }, 0.2f, 0.1f, vibrato: 20, randomness: 90f,
            fadeOut: false, random: new GameRandom(99));
        float first = expectedRandom.Range(0f, 360f);
        // Each new direction is built from the previous one turned by 180 degrees plus a random
        // spread of up to 90 either way.
        float second = first - 180f + expectedRandom.Range(-90f, 90f);
        // Camera shake: N = 4 equal segments of constant strength.
        Assert.Equal(4, shake.Offsets.Length);
        Assert.All(shake.SegmentDurations.ToArray(), d => Assert.Equal(0.05f, d, Tolerance));
        Assert.Equal(0.1f * MathF.Cos(first * MathF.PI / 180f), shake.Offsets[0].X, Tolerance);
        Assert.Equal(0.1f * MathF.Sin(first * MathF.PI / 180f), shake.Offsets[0].Y, Tolerance);
        Assert.Equal(0.1f * MathF.Cos(second * MathF.PI / 180f), shake.Offsets[1].X, Tolerance);
        Assert.Equal(0.1f, shake.Offsets[2].Length(), Tolerance);

        var again = (SegmentTweener)Tween.ShakePosition(() => Vector3.Zero, _ => { }, 0.2f, 0.1f, 20, 90f, fadeOut: false, random: new GameRandom(99));
        var other = (SegmentTweener)Tween.ShakePosition(() => Vector3.Zero, _ => { }, 0.2f, 0.1f, 20, 90f, fadeOut: false, random: new GameRandom(7));
        Assert.Equal(shake.Offsets.ToArray(), again.Offsets.ToArray());
        Assert.NotEqual(shake.Offsets[0], other.Offsets[0]);
    }

    [Fact]
    public void Punch_swings_with_decaying_strength_and_returns_to_the_start()
    {
        transform.LocalScale = Vector3.One;
        var punch = (SegmentTweener)transform.DoPunchScale(new Vector3(1f, 0f, 0f), 1f, vibrato: 10, elasticity: 0.5f);
        // Strength at index i is 1 − 0.1 × i, and odd segments swing back scaled by the
        // elasticity: index 1 gives −0.9 × 0.5 = −0.45.
        float[] expectedX = [1f, -0.45f, 0.8f, -0.35f, 0.6f, -0.25f, 0.4f, -0.15f, 0.2f, 0f];
        Assert.Equal(expectedX.Length, punch.Offsets.Length);
        for (int i = 0; i < expectedX.Length; i++) Assert.Equal(expectedX[i], punch.Offsets[i].X, Tolerance);
        // Segment 0 lasts 1/55 s, so half of it gives OutQuad(0.5) = 0.75 of the offset 1, on top
        // of the start scale 1.
        Run(1, 1f / 110f); // half of segment 0, OutQuad
        Assert.Equal(1.75f, transform.LocalScale.X, 4);
        Run(1, 1f);
        Assert.Equal(Vector3.One, transform.LocalScale);
    }

    /// <summary>
    /// From 10 to 350 the short way is −20 degrees, half way 0; the literal way is +340, half way
    /// 180. From −75 to −435 the literal way is a full turn back, half way −255.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 10f, 350f, 0f)]
    [InlineData(RotateMode.FastBeyond360, 10f, 350f, 180f)]
    [InlineData(RotateMode.FastBeyond360, -75f, -435f, -255f)]
    public void Rotation_takes_the_shortest_way_or_the_literal_way(RotateMode mode, float start, float end, float halfWay)
    {
        transform.LocalRotation = start;
        transform.DoLocalRotate(end, 1f, mode).SetEase(Ease.Linear);
        Run(2, 0.25f);
        Assert.Equal(halfWay, transform.LocalRotation, 4);
    }

    [Fact]
    public void Move_and_scale_shortcuts_drive_their_axes()
    {
        transform.LocalScale = Vector3.One;
        // Four tweens share one transform, so each must write just its own axis or it would undo
        // the others. The transform has no parent, so world X and local Y both show in Position.
        transform.DoMoveX(2f, 1f).SetEase(Ease.Linear);
        transform.DoLocalMoveY(-4f, 1f).SetEase(Ease.Linear);
        transform.DoScaleX(3f, 1f).SetEase(Ease.Linear);
        transform.DoScaleY(0f, 1f).SetEase(Ease.Linear);
        Run(2, 0.25f);
        Assert.Equal(new Vector3(1f, -2f, 0f), transform.Position);
        Assert.Equal(new Vector3(2f, 0.5f, 1f), transform.LocalScale);
        transform.DoKill(complete: true);
        Assert.Equal(new Vector3(2f, -4f, 0f), transform.Position);
        Assert.Equal(new Vector3(3f, 0f, 1f), transform.LocalScale);
    }
}
