/*
 * Turns a table of preference entries into one sealed byte array and back with AES-GCM. Encoding
 * serializes the entries and then encrypts them; decoding checks size, magic, version and declared
 * length before it decrypts, and parses the plaintext only once the tag has matched. The
 * serializer and deserializer must mirror each other field for field, because the plaintext
 * carries no field names. No state is kept between calls: the caller supplies the key and the
 * dictionary to fill.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Whirlblade.Engine.Prefs;

/// <summary>
/// The encrypted preferences file format. Layout (little endian):
/// magic "WBPF" (4) | version (2) | ciphertext length (4) | nonce (12) | tag (16) | ciphertext.
/// The first ten bytes are authenticated as associated data, so a changed header fails the tag too.
/// The plaintext holds every key and value; nothing but the header and the length is in clear.
/// </summary>
internal static class EncryptedPrefsCodec
{
    /// <summary>
    /// Decoding accepts this value alone, so raising it makes existing files unreadable unless a
    /// branch for the old layout is added.
    /// </summary>
    public const ushort Version = 1;

    private const int MagicSize = 4;
    private const int AuthenticatedHeaderSize = MagicSize + 2 + 4;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    /// <summary>
    /// 10 + 12 + 16 = 38: both the offset where the ciphertext starts and the shortest length that
    /// decoding will look at.
    /// </summary>
    public const int HeaderSize = AuthenticatedHeaderSize + NonceSize + TagSize;

    // Lenient both ways: a lone surrogate in a value becomes U+FFFD rather than failing a flush.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private static ReadOnlySpan<byte> Magic => "WBPF"u8;

    public static byte[] Encode(Dictionary<string, PrefsValue> entries, byte[] key)
    {
        byte[] plain = Serialize(entries);
        try
        {
            byte[] file = new byte[HeaderSize + plain.Length];
            Span<byte> span = file;
            Magic.CopyTo(span);
            BinaryPrimitives.WriteUInt16LittleEndian(span[MagicSize..], Version);
            BinaryPrimitives.WriteUInt32LittleEndian(span[(MagicSize + 2)..], (uint)plain.Length);
            // Nonce and tag are views into the output array, so filling them writes the file in
            // place.
            Span<byte> nonce = span.Slice(AuthenticatedHeaderSize, NonceSize);
            Span<byte> tag = span.Slice(AuthenticatedHeaderSize + NonceSize, TagSize);
            // The key outlives many saves, and GCM breaks down if a nonce repeats under one key,
            // so each call draws a new one.
            RandomNumberGenerator.Fill(nonce);
            using var aes = new AesGcm(key, TagSize);
            // The header must be complete by now, since the tag covers it. GCM ciphertext is as
            // long as its plaintext, so it exactly fills the rest of the array.
            aes.Encrypt(nonce, plain, span[HeaderSize..], tag, span[..AuthenticatedHeaderSize]);
            return file;
        }
        finally
        {
            CryptographicOperations.ZeroMemory(plain);
        }
    }

    /// <returns>Null when read, else what is wrong, phrased to follow the file's path.</returns>
    public static string? TryDecode(byte[] file, byte[] key, Dictionary<string, PrefsValue> into)
    {
        if (file.Length < HeaderSize)
        {
            return "is too short to be a preferences file (" + file.Length + " bytes)";
        }

        ReadOnlySpan<byte> span = file;
        if (!span[..MagicSize].SequenceEqual(Magic))
        {
            return "does not start with the preferences file header";
        }

        ushort version = BinaryPrimitives.ReadUInt16LittleEndian(span[MagicSize..]);
        // Tested before decryption so that another format version gets its own message instead of
        // a failed integrity check.
        if (version != Version)
        {
            return "has format version " + version + ", which this build cannot read";
        }

        // Widened to long so that a damaged length above int.MaxValue stays positive. A 100-byte
        // file must declare 62; missing and appended bytes both fail.
        long expected = BinaryPrimitives.ReadUInt32LittleEndian(span[(MagicSize + 2)..]);
        long found = file.Length - HeaderSize;
        if (expected != found)
        {
            return "is truncated or damaged (" + expected + " bytes of content expected, " + found + " found)";
        }

        byte[] plain = new byte[found];
        try
        {
            using var aes = new AesGcm(key, TagSize);
            aes.Decrypt(
                span.Slice(AuthenticatedHeaderSize, NonceSize),
                span[HeaderSize..],
                span.Slice(AuthenticatedHeaderSize + NonceSize, TagSize),
                plain,
                span[..AuthenticatedHeaderSize]);
        }
        catch (AuthenticationTagMismatchException)
        {
            return "failed its integrity check (tampered with, or encrypted with another key)";
        }

        try
        {
            // Entries are added without emptying the dictionary first, so the caller should pass
            // an empty one.
            Deserialize(plain, into);
            return null;
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or FormatException)
        {
            // Entries read before the bad one are already in the dictionary; clearing it prevents
            // a half-loaded table.
            into.Clear();
            return "holds content this build cannot read (" + e.Message + ")";
        }
        finally
        {
            CryptographicOperations.ZeroMemory(plain);
        }
    }

    /// <summary>
    /// Writes an entry count, then for each entry its length-prefixed key, a kind byte and the
    /// value. One Int under the key "a" takes 4 + 2 + 1 + 4 = 11 bytes.
    /// </summary>
    private static byte[] Serialize(Dictionary<string, PrefsValue> entries)
    {
        using var memory = new MemoryStream();
        using (var writer = new BinaryWriter(memory, Utf8, leaveOpen: true))
        {
            writer.Write(entries.Count);
            foreach (KeyValuePair<string, PrefsValue> entry in entries)
            {
                PrefsValue value = entry.Value;
                writer.Write(entry.Key);
                writer.Write((byte)value.Kind);
                switch (value.Kind)
                {
                    case PrefsValueKind.Int:
                    case PrefsValueKind.Float:
                        // Keeps the low 32 bits. Floats are read back with ReadSingle, so these
                        // must be the float's bit pattern, not a rounded number.
                        writer.Write((int)value.Bits);
                        break;
                    case PrefsValueKind.Long:
                    case PrefsValueKind.Double:
                        writer.Write(value.Bits);
                        break;
                    case PrefsValueKind.Bool:
                        writer.Write(value.Bits != 0);
                        break;
                    case PrefsValueKind.String:
                        writer.Write(value.Text!);
                        break;
                    case PrefsValueKind.StringArray:
                        writer.Write(value.Texts!.Length);
                        foreach (string text in value.Texts)
                        {
                            writer.Write(text);
                        }

                        break;
                    default:
                        // Fails the save rather than writing a kind that decoding would reject.
                        throw new InvalidOperationException("Unknown value kind " + value.Kind + ".");
                }
            }
        }

        return memory.ToArray();
    }

    private static void Deserialize(byte[] plain, Dictionary<string, PrefsValue> into)
    {
        using var memory = new MemoryStream(plain, writable: false);
        using var reader = new BinaryReader(memory, Utf8);
        int count = reader.ReadInt32();
        // Every entry takes more than one byte, so a count above the plaintext length must be
        // wrong.
        if (count < 0 || count > plain.Length)
        {
            throw new InvalidDataException("bad entry count " + count);
        }

        for (int i = 0; i < count; i++)
        {
            string key = reader.ReadString();
            var kind = (PrefsValueKind)reader.ReadByte();
            // The kind byte is stored on disk, so renumbering PrefsValueKind changes what existing
            // files mean. If a key occurs twice, the later entry wins.
            into[key] = kind switch
            {
                PrefsValueKind.Int => PrefsValue.OfInt(reader.ReadInt32()),
                PrefsValueKind.Long => PrefsValue.OfLong(reader.ReadInt64()),
                PrefsValueKind.Float => PrefsValue.OfFloat(reader.ReadSingle()),
                PrefsValueKind.Double => PrefsValue.OfDouble(reader.ReadDouble()),
                PrefsValueKind.Bool => PrefsValue.OfBool(reader.ReadBoolean()),
                PrefsValueKind.String => PrefsValue.OfString(reader.ReadString()),
                PrefsValueKind.StringArray => PrefsValue.OfStringArray(ReadStrings(reader, plain.Length)),
                _ => throw new InvalidDataException("unknown value kind " + (byte)kind),
            };
        }

        // Leftover bytes mean the content was not laid out as read here, so the whole table is
        // refused.
        if (memory.Position != memory.Length)
        {
            throw new InvalidDataException("trailing bytes after the last entry");
        }
    }

    private static string[] ReadStrings(BinaryReader reader, int limit)
    {
        int length = reader.ReadInt32();
        // Each string needs at least its one-byte length prefix, so the plaintext length bounds
        // the count before the array is allocated.
        if (length < 0 || length > limit)
        {
            throw new InvalidDataException("bad array length " + length);
        }

        var texts = new string[length];
        for (int i = 0; i < length; i++)
        {
            texts[i] = reader.ReadString();
        }

        return texts;
    }
}
