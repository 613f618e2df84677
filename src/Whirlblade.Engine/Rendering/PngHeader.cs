using System.Buffers.Binary;

namespace Whirlblade.Engine.Rendering;

/// <summary>Reads a PNG's pixel size from its header, so the engine knows page sizes without decoding.</summary>
internal static class PngHeader
{
    /// <summary>The bytes <see cref="ReadSize"/> looks at.</summary>
    public const int Length = 24;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height) ReadSize(ReadOnlySpan<byte> file)
    {
        if (file.Length < Length || !file[..8].SequenceEqual(Signature) || !file.Slice(12, 4).SequenceEqual("IHDR"u8))
            throw new FormatException("Not a PNG file.");
        return (BinaryPrimitives.ReadInt32BigEndian(file.Slice(16, 4)), BinaryPrimitives.ReadInt32BigEndian(file.Slice(20, 4)));
    }
}
