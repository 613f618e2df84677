/// <summary>
/// A JSON resource that the game refuses: it does not parse or map (the place in its text is named),
/// or a field holds what the game cannot play (the field is named).
/// </summary>
public class JsonFileException : Exception
{
    public JsonFileException(string resourceName, long lineNumber, long position, string detail, Exception inner)
        : base($"{resourceName}: malformed JSON at line {lineNumber}, position {position}: {detail}", inner)
    {
        ResourceName = resourceName;
        LineNumber = lineNumber;
        Position = position;
    }

    /// <param name="field">The field's path in the file, as "warningPoints[2].genPoints[0].genCount".</param>
    /// <param name="problem">What is wrong with it, phrased to follow the field.</param>
    public JsonFileException(string resourceName, string field, string problem)
        : base($"{resourceName}: {field} {problem}")
    {
        ResourceName = resourceName;
        Field = field;
    }

    public string ResourceName { get; }

    /// <summary>The refused field, or null when the text itself is malformed.</summary>
    public string? Field { get; }

    /// <summary>1-based line of the text; 0 for a refused field.</summary>
    public long LineNumber { get; }

    /// <summary>1-based byte position in that line; 0 for a refused field.</summary>
    public long Position { get; }
}
