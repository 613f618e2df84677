/// <summary>Ring of a knife.</summary>
public enum KnifeType
{
    Margin = 0,
    Inside = 1,
}
