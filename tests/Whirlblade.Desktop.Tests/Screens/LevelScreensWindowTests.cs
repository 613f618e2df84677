using StbImageSharp;
using Whirlblade.Desktop.CommandLine;
using Whirlblade.Desktop.Hosting;
using Whirlblade.Desktop.Tests.Running;
using Whirlblade.Engine;
using Whirlblade.Engine.Prefs;

namespace Whirlblade.Desktop.Tests.Screens;

/// <summary>
/// A level dialog drawn by the real renderer in a real window: opened through its own entry point in
/// the play scene, rendered, saved and checked for a picture that is not blank. MonoGame allows one
/// window per process, so one run draws one screen: the win dialog, or the one SCREENS_SHOT names
/// (a name of <see cref="LevelScreenStage.Shots"/>; SCREENS_OUT sets the folder, for docs/screenshots;
/// SCREENS_SIZE the window).
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class LevelScreensWindowTests
{
    [DesktopFact]
    public void ALevelDialogRendersAFinishedPicture()
    {
        var name = Environment.GetEnvironmentVariable("SCREENS_SHOT") ?? "win-dialog";
        var folder = Environment.GetEnvironmentVariable("SCREENS_OUT") ?? Path.Combine(Path.GetTempPath(), "whirlblade-screens");
        Directory.CreateDirectory(folder);
        var shot = Path.Combine(folder, name + ".png");
        var shotInfo = LevelScreenStage.Shots[name];
        var data = DataFolder.Open(Path.Combine(Path.GetTempPath(), "whirlblade-screens-data", name + "-" + Guid.NewGuid().ToString("N")));
        var assets = FolderAssetSource.FindAssetsFolder() ?? throw new InvalidOperationException("No assets folder.");
        var options = new ProgramOptions { ScreenshotPath = shot, Frames = (int)(shotInfo.Seconds * 60), Seed = 7 };
        // SCREENS_SIZE (WxH) looks at the screen in another window shape.
        if (Environment.GetEnvironmentVariable("SCREENS_SIZE") is { } size && size.Split('x') is [var w, var h])
            options = options with { Width = int.Parse(w, System.Globalization.CultureInfo.InvariantCulture), Height = int.Parse(h, System.Globalization.CultureInfo.InvariantCulture) };
        using (var runtime = new Runtime(new FolderAssetSource(assets), 7, data))
        {
            runtime.MakeCurrent();
            runtime.Services.Register(options);
            SceneCatalog.Register(runtime);
            Whirlblade.Desktop.Native.DesktopNativeSide.Install(runtime, offline: true);
            LevelForRun.Set(runtime, shotInfo.Level);
            runtime.Scenes.Register(TerrainScene.NAME, () =>
            {
                TerrainScene.Build();
                new GameObject("ScreenStage").AddComponent<LevelScreenStage>().shot = name;
            });
            using var game = new WhirlbladeGame(options, runtime, TerrainScene.NAME);
            game.Run();
        }

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        var stats = ImageStats.Of(image);
        Assert.True(stats.ColourCount > 200 && stats.LumaDeviation > 10, $"{name}: {stats}");
    }
}
