/*
 * Switches to the home music when the scene starts, then preloads the ads of two placements; back
 * key and pause handling stay with the base class.
 */
namespace Core.Scenes;

/// <summary>Controller of "Home". The back key never leaves the home scene by itself.</summary>
internal class HomeController : SceneBaseController
{
    public const float HOME_MUSIC_VOLUME = 0.7f;

    protected override void Start()
    {
        // Without an AudioController the exception ends Start here, before the ads are preloaded.
        AudioController audio = AudioController.Instance
            ?? throw new InvalidOperationException("The home scene needs the persistent AudioController.");
        audio.BackgroundMusicFadeDown();
        audio.PlayBackgroundMusic(SoundNames.HomeBGM, HOME_MUSIC_VOLUME, true);
        LoadRewardedAds();
    }

    private static void LoadRewardedAds()
    {
        AndroidAdBridge.Preload(AdPlacement.LiveRefill, AdPlacement.MultiplicityCoins);
    }
}
