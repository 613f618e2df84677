using Whirlblade.Engine;

namespace Core.Scenes;

/// <summary>The first game code to run: it binds the native side and leaves the splash scene for "Home".</summary>
internal class SplashController : Behaviour
{
    public const string HOME_SCENE = "Home";

    protected override void Awake()
    {
        AppConfig.PlatformAPI.Initialize();
        Application.TargetFrameRate = 60;
        Input.MultiTouchEnabled = false;
        SceneManager.LoadScene(HOME_SCENE);
    }
}
