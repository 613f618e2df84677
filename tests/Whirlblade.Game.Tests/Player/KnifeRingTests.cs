/*
 * Checks the pure arithmetic of the knife ring: slot placement, outer radius growth, turn per
 * frame and angle wrapping. The static calls need no host or scene, so each case compares one
 * returned value with a number worked out by hand.
 */
using System.Numerics;

namespace Whirlblade.Game.Tests.Player;

public class KnifeRingTests
{
    [Fact]
    public void Slots_are_spaced_evenly_counter_clockwise_from_plus_x()
    {
        // Slot 0 lies on the +X axis; with four slots the next is 90 degrees on, at +Y, and with
        // three slots index 2 is at 2 × 120 = 240.
        Assert.Equal(new Vector3(2.05f, 0, 0), KnifeRing.SlotPosition(0, 4, 2.05f));
        var quarter = KnifeRing.SlotPosition(1, 4, 2.05f);
        Assert.Equal(0, quarter.X, 5);
        Assert.Equal(2.05f, quarter.Y, 5);
        Assert.Equal(90f, KnifeRing.SlotAngle(1, 4));
        Assert.Equal(240f, KnifeRing.SlotAngle(2, 3));
    }

    /// <summary>
    /// The count includes the knife just added: the eighth adds 0.075 to the radius, the ninth and
    /// later ones 0.1.
    /// </summary>
    [Theory]
    [InlineData(8, 2.125f)]
    [InlineData(9, 2.15f)]
    [InlineData(12, 2.15f)]
    public void The_outer_ring_grows_more_once_it_holds_nine_knives(int countAfterAdd, float radius) =>
        Assert.Equal(radius, KnifeRing.GrownRadius(2.05f, countAfterAdd), 5);

    /// <summary>
    /// At 60 frames a second 300 degrees come to 5 a frame, negative because clockwise; a rate of
    /// 1.5 makes it -7.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, -5f)]
    [InlineData(1f, 1.5f, -7.5f)]
    [InlineData(0.05f, 1f, -0.25f)]
    public void The_outer_ring_turns_300_degrees_a_second_clockwise_scaled_by_boost_and_time_scale(
        float timeScale, float rate, float degrees) =>
        Assert.Equal(degrees, KnifeRing.OuterTurn(timeScale, 300, rate, 1f / 60f), 4);

    /// <summary>
    /// The result lies above -180 and up to 180, so -175 - 5 gives 180, not -180. Many turns fold
    /// away at once: -89995 + 250 × 360 = 5.
    /// </summary>
    [Theory]
    [InlineData(0f, -5f, -5f)]
    [InlineData(170f, 20f, -170f)]
    [InlineData(-170f, -20f, 170f)]
    [InlineData(175f, 5f, 180f)]
    [InlineData(-175f, -5f, 180f)]
    [InlineData(-89990f, -5f, 5f)]
    [InlineData(720.5f, 0f, 0.5f)]
    public void A_turned_ring_angle_stays_within_a_half_turn_either_way(float degrees, float turn, float expected) =>
        Assert.Equal(expected, KnifeRing.Turned(degrees, turn), 3);
}
