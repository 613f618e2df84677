/*
 * Encode filters the pixel rows, compresses them into one zlib stream and wraps that between the
 * header and end chunks, each written by WriteChunk with a checksum from the shared CrcTable.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Whirlblade.ContentGen.Art;

/// <summary>Writes 8-bit RGBA PNG files (zlib via ZLibStream, CRC-32 per chunk), each row Paeth-filtered.</summary>
public static class PngWriter
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <param name="level">Only tests pass another level: the committed images are written at the default.</param>
    public static byte[] Encode(int width, int height, byte[] rgba, CompressionLevel level = CompressionLevel.Optimal)
    {
        int stride = width * 4;
        // Each row has one extra leading byte that names its filter; 4 is Paeth.
        var raw = new byte[(stride + 1) * height];
        for (int y = 0; y < height; y++)
        {
            int row = y * (stride + 1);
            raw[row] = 4;
            for (int x = 0; x < stride; x++)
            {
                int i = y * stride + x;
                // Left, above and upper left neighbours, one pixel (4 bytes) apart; those outside
                // the image count as 0, as PNG demands.
                int a = x >= 4 ? rgba[i - 4] : 0;
                int b = y > 0 ? rgba[i - stride] : 0;
                int c = x >= 4 && y > 0 ? rgba[i - stride - 4] : 0;
                // The cast wraps modulo 256, so 3 - 5 is stored as 254 and a decoder's wrapping
                // addition restores 3.
                raw[row + 1 + x] = (byte)(rgba[i] - Paeth(a, b, c));
            }
        }

        using var compressed = new MemoryStream();
        // The stream must be disposed before ToArray, since that writes out the last compressed
        // data; leaveOpen keeps the buffer usable.
        using (var z = new ZLibStream(compressed, level, leaveOpen: true)) z.Write(raw);

        using var png = new MemoryStream();
        png.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        // Colour type 6 is RGBA; the last three header bytes stay 0.
        header[9] = 6;
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", compressed.ToArray());
        WriteChunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c. For 10, 20, 12 that is 18, so b wins. Ties must go
    /// to a, then b, or decoders disagree.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        // The length counts the data only, while the checksum covers type and data.
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        s.Write(four);
        byte[] typeBytes = Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in typeBytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        BinaryPrimitives.WriteUInt32BigEndian(four, crc ^ 0xFFFFFFFFu);
        s.Write(four);
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
