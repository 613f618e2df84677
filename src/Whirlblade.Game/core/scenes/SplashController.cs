using Whirlblade.Engine;

namespace Core.Scenes;

/// <summary>The first game code to run: it leaves the splash scene for "Home".</summary>
public class SplashController : Behaviour
{
    public const string HOME_SCENE = "Home";

    protected override void Awake()
    {
        SceneManager.LoadScene(HOME_SCENE);
    }
}
