/// <summary>Value record of one knife the hero holds.</summary>
public class Knife
{
    public int id;
    public KnifeType knifeType;
    public float damage;
    public float speed;
    public float radius;
}
