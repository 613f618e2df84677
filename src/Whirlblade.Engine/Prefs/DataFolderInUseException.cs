namespace Whirlblade.Engine.Prefs;

/// <summary>Another running copy of the game holds the data folder.</summary>
public sealed class DataFolderInUseException : IOException
{
    public DataFolderInUseException(string folder, Exception inner)
        : base("The data folder " + folder + " is in use by another copy of the game. Close it, or pass another --data-dir.", inner)
    {
        Folder = folder;
    }

    public string Folder { get; }
}
