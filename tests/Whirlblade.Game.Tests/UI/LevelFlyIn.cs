namespace Whirlblade.Game.Tests.UI;

/// <summary>How long a level's payout takes to fly in and land, with a margin: the coins are credited as they land.</summary>
internal static class LevelFlyIn
{
    public const float SECONDS = 3.5f;
}
