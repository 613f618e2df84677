using Whirlblade.Engine;

/// <summary>
/// The weapon values the hero's rings use: the equipped hero id and the two ring damages, read from
/// the player's record at the start of a level.
/// </summary>
public sealed class HeroStats
{
    public int heroId;
    public int marginDamage = 50;
    public int insideDamage;

    /// <summary>The values of this run: registered by the player data owner (or a test), else a fresh player's.</summary>
    public static HeroStats Current
    {
        get
        {
            var services = Runtime.Current.Services;
            var stats = services.Get<HeroStats>();
            if (stats is null) services.Register(stats = new HeroStats());
            return stats;
        }
    }
}
