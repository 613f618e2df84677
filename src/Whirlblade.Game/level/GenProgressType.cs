/// <summary>How a spawn point's <c>genProgress</c> is meant; only its text form reads it.</summary>
public enum GenProgressType
{
    None = 0,
    Percent = 1,
    Time = 2,
}
