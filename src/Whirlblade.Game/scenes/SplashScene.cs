using System.Numerics;
using Core.Scenes;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.UI;
using static Whirlblade.Engine.UI.UiLayout;

/// <summary>
/// The first scene: the splash controller, the loader of the persistent services, and the logo. The
/// logo is a small picture of its own, so it is on screen from the first frame while the home scene
/// decodes the big atlas.
/// </summary>
public static class SplashScene
{
    public const string NAME = "Splash";
    public const string LOGO = "Sprites/splash";
    public const float LOGO_Y = 1.5f;
    public const float LOGO_SCALE = 1.45f;
    public const float TITLE_Y = -150f;

    public static void Build()
    {
        new GameObject(nameof(SplashController)).AddComponent<SplashController>();
        SceneObjects.AddServicesLoader();

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().BackgroundColor = HomeScene.FIELD;
        cameraObject.AddComponent<ResizeCamera>();

        var logo = new GameObject("Logo");
        logo.AddComponent<SpriteRenderer>().Sprite = Resources.Load<Sprite>(LOGO);
        logo.Transform.Position = new Vector3(0, LOGO_Y, 0);
        logo.Transform.LocalScale = new Vector3(LOGO_SCALE, LOGO_SCALE, 1);

        var canvas = new GameObject("SplashCanvas");
        canvas.AddComponent<Canvas>();
        var title = Ui("Title", canvas.Transform, DialogKit.CENTER, new Vector2(0, TITLE_Y), new Vector2(900, 120)).AddComponent<Text>();
        title.Value = "WHIRLBLADE";
        title.FontSize = 100;
        title.Color = DialogKit.GOLD;
        title.OutlineColor = DialogKit.OUTLINE;
        title.OutlineWidth = 6;
        title.RaycastTarget = false;
    }
}
