/*
 * Assembles the play scene in code and wires its controllers together by hand. Templates are
 * registered first, because the hero and the birth point are then obtained from them by key. The
 * terrain, generator and game controller refer to one another, so each object is created before
 * the references that close the circle are set. The caller gets the game controller, from which
 * the player, generator and terrain can be reached.
 */
using System.Numerics;
using Whirlblade.Engine;

/// <summary>The objects of the play scene "TerrainScene".</summary>
internal static class TerrainSceneContents
{
    /// <summary>
    /// Build puts the hero here whatever the level; the lower newbie start is not applied in this
    /// class.
    /// </summary>
    public static readonly Vector3 HERO_START = new(0, -3, 0);

    /// <summary>On the first level the hero starts lower, where the tutorial's hand shows it.</summary>
    public static readonly Vector3 NEWBIE_HERO_START = new(0, -5.5f, 0);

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

        var (levelCanvas, coins, _) = LevelCanvasTemplate.Build();
        DialogTemplates.RegisterAll();
        LevelDialogServices.Install(Runtime.Current);
        var newbie = new GameObject("NewbieController").AddComponent<NewbieController>();
        newbie.playerItem = hero;
        newbie.levelCanvas = levelCanvas;

        var controller = new GameObject("GameController").AddComponent<GameController>();
        controller.player = hero;
        controller.genController = gen;
        controller.terrainCreateManager = terrain;
        controller.gameCoinsGroup = coins;
        controller.endScreens = new LevelEndScreens();

        // These links back can only be set now, since the terrain was created before the
        // generator, the canvas and the controller.
        terrain.gameController = controller;
        terrain.genController = gen;
        terrain.levelCanvas = levelCanvas;
        return controller;
    }
}
