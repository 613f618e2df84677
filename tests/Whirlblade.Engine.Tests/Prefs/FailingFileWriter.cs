using Whirlblade.Engine.Prefs;

namespace Whirlblade.Engine.Tests.Prefs;

/// <summary>
/// Stands for a write cut off part way: writes only the first <c>bytesBeforeFailure</c> bytes of
/// the temp file and then fails, or, given null, writes it all and fails the rename.
/// </summary>
internal sealed class FailingFileWriter(int? bytesBeforeFailure) : AtomicFileWriter
{
    protected override void WriteContent(FileStream stream, ReadOnlySpan<byte> content)
    {
        if (bytesBeforeFailure is int cut)
        {
            stream.Write(content[..Math.Min(cut, content.Length)]);
            stream.Flush(flushToDisk: true);
            throw new IOException("Simulated failure after " + cut + " bytes of the temp file.");
        }

        stream.Write(content);
    }

    protected override void Replace(string tempPath, string targetPath) =>
        throw new IOException("Simulated failure of the rename.");
}
