/*
 * Checks what each effect looks like once shown: sprite, rotation, scale, colour and particles,
 * both at the moment of the hand-out and at set times after it. Effects come from the shared
 * player, and the host is stepped to advance their animation. The death ring is followed frame by
 * frame and played three times, to show that a reused one looks the same and allocates nothing.
 */
using System.Numerics;
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Fx;

// Some cases count the bytes a reuse allocates on the thread: run alone.
[Collection(nameof(Whirlblade.Game.Tests.Level.AllocationCountingRuns))]
public class EffectsLookTests
{
    [Theory]
    [InlineData(0, "fx_blood_0")]
    [InlineData(3, "fx_blood_3")]
    [InlineData(7, "fx_blood_7")]
    [InlineData(8, "fx_blood_7")]
    [InlineData(100, "fx_blood_7")]
    public void Blood_shows_the_sprite_of_the_stage_and_the_last_one_past_the_end(int stage, string sprite)
    {
        using var host = GameTestHost.Create().WithServices().Build();

        BloodEffect effect = EffectPlayer.Instance.ShowBloodEffect(Vector3.Zero, Vector3.UnitY, stage);

        // The stage stored on the effect is clamped as well as the sprite, so 100 is kept as 7.
        Assert.Equal(Math.Min(stage, 7), effect.stage);
        Assert.Equal(sprite, effect.particle!.Sprite?.Name);
        Assert.True(effect.particle.ParticleCount > 0);
    }

    /// <summary>
    /// Angles run counter-clockwise from straight up: a target to the right gives -90, to the left
    /// 90, below 180. A target on the point itself has no direction and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0)]
    [InlineData(3, 0, -90)]
    [InlineData(-2, 0, 90)]
    [InlineData(0, -1, 180)]
    [InlineData(0, 0, 0)]
    public void Blood_turns_its_up_axis_from_the_point_to_the_target(float dx, float dy, float degrees)
    {
        using var host = GameTestHost.Create().WithServices().Build();
        var at = new Vector3(1, 1, 0);

        BloodEffect effect = EffectPlayer.Instance.ShowDieBloodEffect(at, at + new Vector3(dx, dy, 0), 2);

        Assert.Equal(degrees, Normalise(effect.Transform.Rotation), 3);
    }

    [Fact]
    public void Slashes_and_rings_turn_by_whole_degrees_below_180()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        // Forty of each are checked, since a single angle within the range would say little.
        for (int i = 0; i < 40; i++)
        {
            float slash = EffectPlayer.Instance.ShowBladeEffect(Vector3.Zero).Transform.Rotation;
            float ring = EffectPlayer.Instance.ShowDieArrowEffect(Vector3.Zero).Transform.Rotation;
            foreach (float r in new[] { slash, ring })
            {
                Assert.InRange(r, 0f, 179f);
                Assert.Equal(MathF.Round(r), r);
            }
        }
    }

    [Fact]
    public void The_death_ring_grows_half_fades_swaps_its_sprite_then_fades_out_and_plays_the_same_when_reused()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        DieArrowEffect effect = EffectPlayer.Instance.ShowDieArrowEffect(Vector3.Zero);
        var ring = effect.ring!;
        Assert.Equal("fx_death_ring", ring.Sprite?.Name);
        Assert.Equal(0f, ring.Transform.LocalScale.X);

        // A frame is stepped before each record, so index i holds the state after i + 1 frames;
        // the sprite changes on the twelfth.
        var first = Burst(host, effect, 30);
        Assert.Equal("fx_death_ring", first[10].Sprite);
        Assert.Equal("fx_death_ring_2", first[11].Sprite);
        Assert.InRange(first[11].Scale, 1.75f, 1.85f);
        Assert.InRange(first[11].Alpha, 0.45f, 0.55f);
        Assert.Equal(2f, first[29].Scale, 3);
        Assert.Equal(0f, first[29].Alpha, 3);
        Assert.True(first[5].Arrow > first[1].Arrow, "the arrows fly out");

        // The frames already stepped count towards the effect's two seconds, so this run ends it
        // and the next request gets the same object back.
        host.RunSeconds(1.6f);
        DieArrowEffect again = EffectPlayer.Instance.ShowDieArrowEffect(Vector3.Zero);
        Assert.Same(effect, again);
        Assert.Equal("fx_death_ring", ring.Sprite?.Name);
        Assert.Equal(1f, ring.Color.A);
        // Compares each recorded frame exactly, so a scale, alpha or arrow position left over from
        // the first play would fail here.
        Assert.Equal(first, Burst(host, again, 30));

        // A reused ring's burst allocates nothing.
        host.RunSeconds(2f);
        // Taken after two full plays, so the cost of building the effect is left out. The hand-out
        // below falls inside the measured stretch, and the frames are stepped directly because
        // Burst would allocate its own list.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        Assert.Same(effect, EffectPlayer.Instance.ShowDieArrowEffect(Vector3.Zero));
        for (int i = 0; i < 30; i++) host.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    // The ring, an arrow and the flash frame by frame from the hand-out on.
    private static List<(string? Sprite, float Scale, float Alpha, float Arrow, float Flash)> Burst(GameTestHost host, DieArrowEffect effect, int frames)
    {
        var seen = new List<(string?, float, float, float, float)>();
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            var arrow = effect.arrows.Count > 0 ? effect.arrows[0].Transform.LocalPosition.Length() : 0f;
            // Adds scale and alpha into one number that is 0 when there is no flash, enough to
            // compare two plays.
            var flash = effect.flash is { } f ? f.Transform.LocalScale.X + f.Color.A : 0f;
            seen.Add((effect.ring!.Sprite?.Name, effect.ring.Transform.LocalScale.X, effect.ring.Color.A, arrow, flash));
        }
        return seen;
    }

    [Fact]
    public void The_hero_ghost_rises_to_three_units_shrinking_to_point_eight_and_fades_by_one_second()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        HeroDieEffect effect = EffectPlayer.Instance.ShowHeroDieEffect(new Vector3(2, -3, 0));
        var ghost = effect.dieSpriteRenderer!;
        Assert.True(effect.particle!.ParticleCount > 0);

        host.RunSeconds(0.5f);
        // Halfway through, the ghost has neither risen nor faded; its movement belongs to the
        // second half.
        Assert.Equal(0f, ghost.Transform.LocalPosition.Y, 2);
        Assert.Equal(1f, ghost.Color.A);

        // Brings the total to 1.05 seconds, just past the end of the animation.
        host.RunSeconds(0.55f);
        Assert.Equal(3f, ghost.Transform.LocalPosition.Y, 3);
        Assert.Equal(0.8f, ghost.Transform.LocalScale.X, 3);
        Assert.Equal(0f, ghost.Color.A, 3);
    }

    [Fact]
    public void The_revive_wave_sweeps_to_four_fades_after_half_a_second_and_hides()
    {
        using var host = GameTestHost.Create().WithServices().Build();
        ReviveEffect effect = EffectPlayer.Instance.ShowReviveEffect(Vector3.Zero);
        var wave = effect.shockWake!;
        Assert.True(wave.GameObject.ActiveSelf);

        host.RunSeconds(0.5f);
        Assert.Equal(1f, effect.shockWakeSpriteRenderer!.Color.A, 2);

        host.RunSeconds(0.55f);
        Assert.False(wave.GameObject.ActiveSelf);
        // Hiding the wave leaves its final scale in place, so it can still be read here.
        Assert.Equal(4f, wave.LocalScale.X, 3);
    }

    /// <summary>
    /// Brings an angle into the range above -180 up to 180, so equal directions compare equal: 270
    /// becomes -90, and -180 becomes 180. The remainder keeps the sign of its input, hence a
    /// correction on both sides.
    /// </summary>
    private static float Normalise(float degrees)
    {
        float d = degrees % 360f;
        if (d > 180f) d -= 360f;
        if (d <= -180f) d += 360f;
        return d;
    }
}
