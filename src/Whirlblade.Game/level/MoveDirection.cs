/// <summary>Screen edge a spawn point uses, relative to the path heading.</summary>
public enum MoveDirection
{
    Forward = 0,
    Right = 1,
    Back = 2,
    Left = 3,
    TotalCount = 4,
}
