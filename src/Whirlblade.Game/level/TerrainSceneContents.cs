using System.Numerics;
using Whirlblade.Engine;

/// <summary>The objects of the play scene "TerrainScene".</summary>
public static class TerrainSceneContents
{
    public static readonly Vector3 HERO_START = new(0, -3, 0);

    /// <summary>Builds the scene; returns the game controller.</summary>
    public static GameController Build()
    {
        PlayTemplates.RegisterAll();
        PlayCollisions.Apply();

        var camera = new GameObject("Main Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        PlayCamera.Setup(camera);

        var terrainObject = new GameObject("TerrainCreateManager");
        var terrain = terrainObject.AddComponent<TerrainCreateManager>();

        var registry = new GameObject("MonsterManager").AddComponent<MonsterManager>();
        EffectTemplates.BuildChainLightning();

        var hero = EngineObject.Instantiate(PlayTemplates.HERO).GetComponent<PlayerItem>()!;
        hero.Transform.Position = HERO_START;

        var gen = new GameObject("MonsterGenController").AddComponent<MonsterGenController>();
        gen.terrainCreateManager = terrain;
        gen.player = hero;
        gen.pointTemplate = Resources.Load<ObjectTemplate>(PlayTemplates.BIRTH_POINT);

        var hudObject = new GameObject("LevelCanvas");
        var plainHud = PlainHud.Build(hudObject);
        var coins = hudObject.AddComponent<PlainCoinCounter>();
        coins.hud = plainHud;
        var banner = hudObject.AddComponent<PlainWarningBanner>();
        banner.hud = plainHud;
        var overlay = hudObject.AddComponent<PlainLevelEndOverlay>();
        overlay.hud = plainHud;

        var controller = new GameObject("GameController").AddComponent<GameController>();
        controller.player = hero;
        controller.genController = gen;
        controller.terrainCreateManager = terrain;
        controller.gameCoinsGroup = coins;
        controller.endScreens = overlay;

        terrain.gameController = controller;
        terrain.genController = gen;
        terrain.levelCanvas = banner;
        return controller;
    }
}
