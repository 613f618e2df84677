namespace Whirlblade.Engine.Prefs;

/// <summary>
/// An append-only file of the data folder (the log, analytics) that never grows past a size: when a
/// write would take it over <see cref="MaxBytes"/>, it becomes <see cref="PreviousPath"/> (replacing
/// the one before) and a new file starts. Owner-only, never written through a link. Opened on the
/// first append; a failed append throws and the next one opens the file again.
/// Not thread-safe: callers serialise appends.
/// </summary>
public sealed class RotatingFile : IDisposable
{
    private FileStream? stream;

    public RotatingFile(string path, long maxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        Path = System.IO.Path.GetFullPath(path);
        MaxBytes = maxBytes;
    }

    public string Path { get; }

    public string PreviousPath => Path + ".1";

    public long MaxBytes { get; }

    /// <summary>Appends <paramref name="bytes"/> whole to one file; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot.</summary>
    public void Append(ReadOnlySpan<byte> bytes)
    {
        try
        {
            stream ??= PrivateFiles.OpenForAppend(Path);
            if (stream.Length > 0 && stream.Length + bytes.Length > MaxBytes)
            {
                Rotate();
            }

            stream.Write(bytes);
            stream.Flush();
        }
        catch
        {
            Close();
            throw;
        }
    }

    public void Dispose() => Close();


    private void Rotate()
    {
        Close();

        // rename(2) replaces whatever is at the old name, a link included, without following it.
        File.Move(Path, PreviousPath, overwrite: true);
        stream = PrivateFiles.OpenForAppend(Path);
    }

    private void Close()
    {
        try
        {
            stream?.Dispose();
        }
        catch (IOException)
        {
            // Buffered bytes that a full disk refuses are lost with the stream.
        }

        stream = null;
    }
}
