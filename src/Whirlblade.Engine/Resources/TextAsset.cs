using System.Text;

namespace Whirlblade.Engine;

/// <summary>A text or data file from the assets, loaded by resource path.</summary>
public sealed class TextAsset(string path, byte[] bytes)
{
    private string? text;

    public string Path { get; } = path;
    public byte[] Bytes { get; } = bytes;
    public string Text => text ??= Encoding.UTF8.GetString(Bytes.AsSpan().StartsWith("\uFEFF"u8) ? Bytes.AsSpan(3) : Bytes);
}
