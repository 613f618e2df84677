/*
 * Builds one object under the given parent with three audio sources and the controller that plays
 * through them, wired by field.
 */
using Whirlblade.Engine;
using Whirlblade.Engine.Audio;

/// <summary>The audio object of the persistent services: the controller and its three sources.</summary>
internal static class AudioControllerTemplate
{
    public const string OBJECT_NAME = "AudioController";

    public static AudioController Build(Transform parent)
    {
        var go = new GameObject(OBJECT_NAME, parent);
        AudioSource music = go.AddComponent<AudioSource>();
        // Music repeats until paused or replaced; the effect sources stay unlooped.
        music.Loop = true;
        AudioSource effects = go.AddComponent<AudioSource>();
        // A source of its own lets StopSpecialSound cut these clips without silencing ordinary
        // effects.
        AudioSource special = go.AddComponent<AudioSource>();
        AudioController controller = go.AddComponent<AudioController>();
        controller.backgroundMusic = music;
        controller.soundEffect = effects;
        controller.specialEffect = special;
        return controller;
    }
}
