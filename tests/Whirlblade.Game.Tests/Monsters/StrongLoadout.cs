namespace Whirlblade.Game.Tests.Monsters;

/// <summary>The top outer-ring weapon level and the last hero: rings that cut every early monster in one or two hits.</summary>
internal static class StrongLoadout
{
    public static void Give()
    {
        var player = PlayerDataManager.Instance;
        player.MWeaponOneLevel = 100;
        player.MWeaponTwoId = 5;
    }
}
