namespace Whirlblade.Engine.Prefs;

/// <summary>
/// Replaces a file so that a reader, or the next start after a crash, sees either the old content
/// or the new, never a mix: write a temp file beside it, flush it to disk, rename it over.
/// </summary>
internal class AtomicFileWriter
{
    public static readonly AtomicFileWriter Default = new();

    /// <summary>One fixed name per target, so a temp left by a crash is simply overwritten next time.</summary>
    public static string TempPathFor(string path) => path + ".tmp";

    public void Write(string path, ReadOnlySpan<byte> content)
    {
        string temp = TempPathFor(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                WriteContent(stream, content);
                stream.Flush(flushToDisk: true);
            }

            Replace(temp, path);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    protected virtual void WriteContent(FileStream stream, ReadOnlySpan<byte> content) => stream.Write(content);

    // rename(2): atomic on the same file system, which the temp beside the target guarantees.
    protected virtual void Replace(string tempPath, string targetPath) => File.Move(tempPath, targetPath, overwrite: true);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // The original failure is the one worth reporting.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
