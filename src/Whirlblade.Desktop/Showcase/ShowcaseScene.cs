using Whirlblade.Engine;
using Whirlblade.Engine.Audio;

namespace Whirlblade.Desktop.Showcase;

/// <summary>
/// A scene that uses every drawable and UI component and plays a sound and music: the program's
/// first scene until the game's own exist, and a quick look at the renderer afterwards.
/// </summary>
internal static class ShowcaseScene
{
    public const string Name = "Showcase";
    public const string MusicPath = "Sounds/background";
    public const string SoundPath = "Sounds/button_click";

    public static void Build()
    {
        var root = new GameObject("Showcase");
        var controller = root.AddComponent<ShowcaseController>();
        controller.Music = root.AddComponent<AudioSource>();
        controller.Effects = root.AddComponent<AudioSource>();
    }
}
