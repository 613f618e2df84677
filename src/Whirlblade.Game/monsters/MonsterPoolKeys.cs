/// <summary>The pool key of each monster kind (its name), made once: a kill formats nothing.</summary>
internal static class MonsterPoolKeys
{
    private static readonly string[] Keys = Build();

    public static string Of(MonsterType type) => (uint)type < (uint)Keys.Length ? Keys[(int)type] ?? type.ToString() : type.ToString();

    private static string[] Build()
    {
        MonsterType[] kinds = Enum.GetValues<MonsterType>();
        int top = 0;
        foreach (MonsterType kind in kinds) top = Math.Max(top, (int)kind);
        var keys = new string[top + 1];
        foreach (MonsterType kind in kinds) keys[(int)kind] = kind.ToString();
        return keys;
    }
}
