using Whirlblade.Engine;

/// <summary>Sprites of the play templates.</summary>
internal static class PlayVisuals
{
    // PENDING render: sprite renderers from the sprite catalogue once rendering lands.
    public static void DecorateHero(PlayerItem hero) { }

    public static void DecorateKnife(GameObject knife, bool inside) { }

    public static void DecorateMonster(GameObject monster, MonsterType type) { }
}
