namespace Core;

/// <summary>The names of an enum's values, made once: a lookup formats nothing and boxes nothing.</summary>
internal static class EnumNames<T> where T : struct, Enum
{
    private static readonly Dictionary<T, string> Names = Build();

    public static string Of(T value) => Names.TryGetValue(value, out string? name) ? name : value.ToString();

    private static Dictionary<T, string> Build()
    {
        var names = new Dictionary<T, string>();
        foreach (T value in Enum.GetValues<T>()) names.TryAdd(value, value.ToString());
        return names;
    }
}
