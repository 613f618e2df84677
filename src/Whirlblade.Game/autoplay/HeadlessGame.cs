using Whirlblade.Engine;
using Whirlblade.Engine.Testing;

/// <summary>
/// The whole game without a window: the repository's assets, fixed 1/60 s frames, silent audio, and a
/// data folder of its own (a fresh profile unless an existing folder is given).
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly TestHost host;

    public HeadlessGame(string? dataFolder = null, int seed = 1, string? assetsFolder = null)
    {
        var assets = assetsFolder ?? FolderAssetSource.FindAssetsFolder() ?? FolderAssetSource.FindAssetsFolder(Directory.GetCurrentDirectory())
            ?? throw new DirectoryNotFoundException("The game's assets folder was not found (looked beside the program and up from it and from the current folder).");
        host = new TestHost(seed, new FolderAssetSource(assets), dataFolder);
        GameBootstrap.Register(host.Runtime);
        host.Runtime.Scenes.LoadNow(HomeScene.NAME);
        host.Step();
    }

    public Runtime Runtime => host.Runtime;

    public string DataFolderPath => host.DataFolderPath;

    public PlayerDataManager Player => PlayerDataManager.Instance;

    public void Dispose() => host.Dispose();
}
