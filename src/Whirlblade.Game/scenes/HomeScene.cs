using System.Numerics;
using Core.Scenes;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;

/// <summary>"Home": the backdrop, the live preview hero and the loader of the home screen.</summary>
public static class HomeScene
{
    public const string NAME = "Home";
    public static readonly Color FIELD = Color.FromHex("#1B4B52");

    /// <summary>The backdrop art is 270 × 480 pixels; this covers a view 10.8 units wide and up to 25 tall.</summary>
    public const float BACKDROP_SCALE = 5.2f;

    public static void Build()
    {
        SceneObjects.AddServicesLoader();
        PlayTemplates.RegisterAll();

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().BackgroundColor = FIELD;
        cameraObject.AddComponent<ResizeCamera>();

        var backdrop = new GameObject("Backdrop");
        var art = backdrop.AddComponent<SpriteRenderer>();
        art.Sprite = Resources.Load<Sprite>("Sprites/ui_bg_home");
        art.SortingLayerName = "Background";
        backdrop.Transform.LocalScale = new Vector3(BACKDROP_SCALE, BACKDROP_SCALE, 1);

        BuildPreviewHero();
        new GameObject(nameof(HomeController)).AddComponent<HomeController>();
        new GameObject(nameof(LoadUIHome)).AddComponent<LoadUIHome>();
    }

    /// <summary>"UIHomeHero" carries the preview and moves it between the two views; "Hero" is the hero itself.</summary>
    public static UIHomeHero BuildPreviewHero()
    {
        var preview = new GameObject("UIHomeHero");
        preview.Transform.Position = new Vector3(0, HomeTemplates.HERO_DOWN_Y, 0);
        var hero = EngineObject.Instantiate(PlayTemplates.HERO, preview.Transform);
        hero.Name = "Hero";
        var item = hero.GetComponent<PlayerItem>()!;
        var component = preview.AddComponent<UIHomeHero>();
        component.mPlayerItem = item;
        component.headSpriteRenderer = item.look?.head;
        component.mInsideShadow = item.look?.shadow?.Transform;
        component.mInsideTransform = item.insideKnivesTransform;
        component.mOutsideTransform = item.marginKnivesTransform;
        component.mPositionDown = HomeTemplates.HERO_DOWN_Y;
        component.mPositionUp = HomeTemplates.HERO_UP_Y;
        return component;
    }
}
