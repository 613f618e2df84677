/// <summary>The hero's starting loadout record; the scene holds one and no rule reads it.</summary>
internal class HeroLoadout
{
    public int Id { get; set; }
    public int Level { get; set; }
    public int HeroId { get; set; }
    public PlayerKnifeType InitialPlayerKnifeType { get; set; }
    public int InitialMarginKnifeNum { get; set; }
    public int InitialInsideKnifeNum { get; set; }
    public float InitialMarginKnifeDamage { get; set; }
    public float InitialInsideKnifeDamage { get; set; }
}
