/// <summary>Effect a knife gives what it hits.</summary>
public enum KnifeEffectType
{
    None = 0,
    Fire = 1,
}
