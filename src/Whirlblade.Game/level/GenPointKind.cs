/// <summary>What happens at a warning point of the path.</summary>
public enum GenPointKind
{
    None = 0,
    Monster = 1,
    Boss = 2,
}
