/*
 * Applies the play collision matrix in a freshly built host, then reads each layer pair back by
 * name and compares its ignore flag with the expected one, so both a lost contact and a needless
 * one fail.
 */
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Level;

public class PlayCollisionsTests
{
    /// <summary>
    /// The last value is true when the pair is ignored. Prop is dropped against Knife, Monster,
    /// Boss and Prop, yet Hero against Prop stays on.
    /// </summary>
    [Theory]
    [InlineData("Hero", "Wall", false)]
    [InlineData("Hero", "Obstacle", false)]
    [InlineData("Hero", "Monster", false)]
    [InlineData("Hero", "Prop", false)]
    [InlineData("Hero", "Knife", false)]
    [InlineData("Knife", "Wall", false)]
    [InlineData("Knife", "Obstacle", false)]
    [InlineData("Knife", "Monster", false)]
    [InlineData("Knife", "Knife", false)]
    [InlineData("Monster", "Monster", false)]
    [InlineData("Monster", "Wall", false)]
    [InlineData("Boss", "Obstacle", false)]
    [InlineData("Prop", "Knife", true)]
    [InlineData("Prop", "Monster", true)]
    [InlineData("Prop", "Prop", true)]
    [InlineData("Boss", "Prop", true)]
    public void The_play_matrix_drops_only_pairs_nobody_handles(string a, string b, bool ignored)
    {
        using var host = GameTestHost.Create().WithoutRepositoryAssets().Build();
        PlayCollisions.Apply();
        Assert.Equal(ignored, Physics2D.GetIgnoreLayerCollision(LayerMask.NameToLayer(a), LayerMask.NameToLayer(b)));
    }
}
