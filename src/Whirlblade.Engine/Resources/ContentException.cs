namespace Whirlblade.Engine;

/// <summary>
/// A piece of content the game cannot run without is missing or broken. <see cref="File"/> is the
/// file as the assets folder names it; the message says what is wrong with it.
/// </summary>
public class ContentException : Exception
{
    public ContentException(string file, string problem, Exception? inner = null)
        : base($"{file}: {problem}", inner)
    {
        File = file;
    }

    public string File { get; }
}
