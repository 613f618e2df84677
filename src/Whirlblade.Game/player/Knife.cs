/// <summary>Value record of one knife the hero holds.</summary>
public class Knife
{
    internal int id;
    internal KnifeType knifeType;
    internal float damage;
    internal float speed;
    internal float radius;
}
