using Core;

/// <summary>The pool key of each monster kind: its name, made once, so a kill formats nothing.</summary>
internal static class MonsterPoolKeys
{
    public static string Of(MonsterType type) => EnumNames<MonsterType>.Of(type);
}
