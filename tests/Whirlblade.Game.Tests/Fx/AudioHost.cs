using Core.Scenes;
using Whirlblade.Engine;
using Whirlblade.Engine.Audio;
using Whirlblade.Engine.Prefs;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Game.Tests.Fx;

/// <summary>A headless runtime with the game registered over the repository's assets, recording what its audio backend starts.</summary>
public sealed class AudioHost : IDisposable
{
    public AudioHost(string? dataFolder = null)
    {
        Host = new TestHost(assets: Assets, dataFolder: dataFolder);
        Backend = new RecordingAudioBackend(Host.Runtime.Clock);
        AudioSystem.Install(Host.Runtime, Backend);
        GameBootstrap.Register(Host.Runtime);
        Host.Runtime.Resources.RegisterTemplate(PersistentServicesTemplate.PATH, () =>
        {
            GameObject root = PersistentServicesTemplate.Build();
            if (TemplateMusic is not null)
            {
                root.GetComponentInChildren<AudioController>()!.backgroundMusic.Clip = Resources.Load<AudioClip>("Sounds/" + TemplateMusic);
            }

            return root;
        });
    }

    public TestHost Host { get; }

    public CountingAssets Assets { get; } = new();

    public RecordingAudioBackend Backend { get; }

    /// <summary>A clip name the template puts on the music source, as a scene's own music would be.</summary>
    public string? TemplateMusic { get; set; }

    public PlatformPrefs Prefs => Host.Runtime.PlatformPrefs;

    /// <summary>Instantiates the persistent services, the controller among them.</summary>
    public AudioController CreateController()
    {
        GameObject services = EngineObject.Instantiate(PersistentServicesTemplate.PATH);
        return services.GetComponentInChildren<AudioController>()!;
    }

    public void Dispose() => Host.Dispose();
}
