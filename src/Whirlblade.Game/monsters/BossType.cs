/// <summary>Boss kinds; the value names are the sprite catalogue keys of the bosses.</summary>
public enum BossType
{
    Blade = 1,
    Snake = 2,
    Dragon = 3,
}
