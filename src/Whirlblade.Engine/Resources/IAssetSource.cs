namespace Whirlblade.Engine;

/// <summary>Reads asset files by their path relative to the assets folder, with extension ("Levels/7.json").</summary>
public interface IAssetSource
{
    bool Exists(string relativePath);
    byte[] ReadAllBytes(string relativePath);
}
