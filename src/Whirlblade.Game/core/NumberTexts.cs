namespace Core;

/// <summary>
/// Formatted texts of whole numbers, kept by value. Hit points come back often (every monster of a kind
/// starts from the same value and loses the same damage), so a hit reuses the string of an earlier one
/// instead of formatting a new one. Bounded: when full it starts over.
/// </summary>
internal sealed class NumberTexts
{
    private const int Capacity = 4096;
    private readonly Func<int, string> format;
    private readonly Dictionary<int, string> texts = new();

    public NumberTexts(Func<int, string> format) => this.format = format;

    public string Of(int value)
    {
        if (texts.TryGetValue(value, out string? text)) return text;
        if (texts.Count >= Capacity) texts.Clear();
        text = format(value);
        texts.Add(value, text);
        return text;
    }
}
