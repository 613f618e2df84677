/// <summary>A JSON resource that does not parse or map; names the resource and the place in its text.</summary>
public class JsonFileException : Exception
{
    public JsonFileException(string resourceName, long lineNumber, long position, string detail, Exception inner)
        : base($"{resourceName}: malformed JSON at line {lineNumber}, position {position}: {detail}", inner)
    {
        ResourceName = resourceName;
        LineNumber = lineNumber;
        Position = position;
    }

    public string ResourceName { get; }

    /// <summary>1-based line of the text.</summary>
    public long LineNumber { get; }

    /// <summary>1-based byte position in that line.</summary>
    public long Position { get; }
}
