using System.Security.Cryptography;

namespace Whirlblade.Engine.Prefs;

/// <summary>
/// Replaces a file so that a reader, or the next start after a crash, sees either the old content
/// or the new, never a mix: write a temp file beside it, flush it to disk, rename it over. The temp
/// file has a fresh random name and is created exclusively, so a file or link planted under a
/// guessable name is never written through; the rename replaces a link at the target itself.
/// </summary>
internal class AtomicFileWriter
{
    public static readonly AtomicFileWriter Default = new();

    private const string TempMarker = ".tmp-";

    /// <summary>The pattern of the temp files of <paramref name="path"/>, for cleaning up after a killed write.</summary>
    public static string TempPattern(string path) => Path.GetFileName(path) + TempMarker + "*";

    public void Write(string path, ReadOnlySpan<byte> content)
    {
        string temp = path + TempMarker + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));
        try
        {
            using (FileStream stream = PrivateFiles.CreateNew(temp))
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

    /// <summary>Deletes temp files left by writes that were killed before their rename.</summary>
    public static void RemoveLeftovers(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
        {
            return;
        }

        try
        {
            foreach (string leftover in Directory.EnumerateFiles(folder, TempPattern(path)))
            {
                TryDelete(leftover);
            }

            // Earlier builds used one fixed temp name.
            if (PrivateFiles.Exists(path + ".tmp"))
            {
                TryDelete(path + ".tmp");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers cost only space; an unlistable folder shows up again at the first save.
        }
    }

    protected virtual void WriteContent(FileStream stream, ReadOnlySpan<byte> content) => stream.Write(content);

    // rename(2): atomic on the same file system, which the temp beside the target guarantees.
    protected virtual void Replace(string tempPath, string targetPath) => File.Move(tempPath, targetPath, overwrite: true);

    private static void TryDelete(string path)
    {
        try
        {
            // unlink(2) removes a link, never what it points to.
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
