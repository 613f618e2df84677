namespace Whirlblade.Engine;

/// <summary>Reads asset files by their path relative to the assets folder, with extension ("Levels/7.json").</summary>
public interface IAssetSource
{
    bool Exists(string relativePath);
    byte[] ReadAllBytes(string relativePath);

    /// <summary>Up to <paramref name="count"/> bytes from the start of the file (a header), without reading the rest where the source can.</summary>
    byte[] ReadStart(string relativePath, int count)
    {
        var all = ReadAllBytes(relativePath);
        return all.Length <= count ? all : all[..count];
    }
}
