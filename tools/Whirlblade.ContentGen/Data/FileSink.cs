/*
 * Resolves each relative path under Root, writes the bytes over whatever file is there and records
 * the path in Written.
 */
using System.Text;

namespace Whirlblade.ContentGen.Data;

/// <summary>Writes generated files under one root, creating folders, with UTF-8 without a byte-order mark.</summary>
public sealed class FileSink
{
    public FileSink(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    public List<string> Written { get; } = new();

    public void WriteText(string relativePath, string text) =>
        WriteBytes(relativePath, new UTF8Encoding(false).GetBytes(text));

    public void WriteBytes(string relativePath, byte[] bytes)
    {
        string path = Path.Combine(Root, relativePath.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        // Recorded after the write, so a failed write is not listed; the lock keeps parallel
        // callers from corrupting the list.
        lock (Written) Written.Add(relativePath);
    }
}
