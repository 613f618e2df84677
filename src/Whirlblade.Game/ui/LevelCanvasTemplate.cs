/*
 * Builds the play screen's UI trees in code and wires their parts into the components that run
 * them. Build registers the progress point template, makes the gate on its own canvas, then makes
 * the HUD canvas and passes its transform to one helper per panel. Some helpers store references
 * in LevelCanvas fields, while others attach a component of their own to the panel.
 * BuildProgressPoint is reached through the Resources template and not by a direct call, so
 * registration has to come before the load in Build.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

/// <summary>
/// The play screen's canvases: the HUD (coins, stage title and progress, kills, high-speed gauge,
/// warnings) and, under it, the end gate across the top of the field.
/// </summary>
internal static class LevelCanvasTemplate
{
    public const string PROGRESS_POINT = "Prefabs/UI/LevelProgressPoint";
    /// <summary>
    /// Keep this below HUD_ORDER: the two canvases are separate, and these numbers put the HUD over
    /// the gate.
    /// </summary>
    public const int GATE_ORDER = 0;
    public const int HUD_ORDER = 10;

    /// <summary>
    /// Anchors are fractions of the parent with y = 1 at the top edge, so the negative y offsets
    /// used with these three go down into the screen.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>
    /// The fill area, the end icon and the progress points take their measures from this size, so
    /// they follow when it changes.
    /// </summary>
    public static readonly Vector2 BAR_SIZE = new(600, 40);
    public const float BAR_Y = -158;
    public const float TITLE_Y = -72;
    public const float WARNING_Y = 330;
    /// <summary>
    /// Comes to -158 - 86 = -244, and moves with the bar when BAR_Y changes.
    /// </summary>
    public const float LEFT_BADGE_Y = BAR_Y - 86;

    /// <summary>
    /// Stores the builder under the path and creates no object yet.
    /// </summary>
    public static void Register() => Resources.RegisterTemplate(PROGRESS_POINT, BuildProgressPoint);

    /// <summary>
    /// Returns the three components that callers need; the kill panel and the monsters-left badge
    /// are built too, but stay reachable only through the object tree.
    /// </summary>
    public static (LevelCanvas hud, GameCoinsGroup coins, PurpleTopContainer gate) Build()
    {
        Register();
        var gate = BuildGate();
        var root = new GameObject("LevelCanvas");
        UiNode.Canvas(root, HUD_ORDER);
        var hud = root.AddComponent<LevelCanvas>();
        var t = root.Transform;

        var coins = BuildCoins(t);
        BuildKills(t);

        hud.txtLevel = DialogKit.Label(UiNode.Rect("Title", t, Top, new Vector2(0, TITLE_Y), new Vector2(380, 80)).Transform, "txtLevel", "Stage 1", 62, Vector2.Zero, new Vector2(380, 80));

        var bar = UiNode.Rect("LevelProgress", t, Top, new Vector2(-20, BAR_Y), BAR_SIZE);
        UiNode.Image(bar, "ui_progress_bg", sliced: true);
        // The 8 units taken off each dimension leave 592 x 32, a rim of 4 units of background on
        // each side of the fill.
        var fillArea = UiNode.Rect("FillArea", bar.Transform, Vector2.Zero, BAR_SIZE - new Vector2(8, 8));
        var fill = UiNode.Stretched("Fill", fillArea.Transform);
        UiNode.Image(fill, "ui_progress_fill", sliced: true);
        // The slider only displays progress: it takes no input, and its start value is set without
        // raising a change event.
        hud.levelProgressSlider = bar.GameObject.AddComponent<Slider>();
        hud.levelProgressSlider.FillRect = fill;
        hud.levelProgressSlider.Interactable = false;
        hud.levelProgressSlider.SetValueWithoutNotify(0);
        // Stretched over the whole bar, so a point anchored at x = 0 starts at the bar's left end.
        hud.progressPointContainer = UiNode.Stretched("ProgressPoints", bar.Transform);
        hud.levelProgressPoint = Resources.Load<ObjectTemplate>(PROGRESS_POINT);
        // x is 600 / 2 + 46 = 346 from the bar's middle; half the icon is 42, so it begins 4 units
        // past the bar's right end.
        hud.endPoint = DialogKit.Icon(bar.Transform, "EndPoint", "ui_icon_monster", new Vector2(BAR_SIZE.X / 2 + 46, 4), new Vector2(84, 84));
        // Index 0 is the monster and index 1 the boss, the same order as in BuildProgressPoint;
        // change both together.
        hud.monsterSprites = [UiNode.Sprite("ui_icon_monster"), UiNode.Sprite("ui_icon_boss")];

        BuildHighSpeed(hud, t);
        BuildMonstersLeft(t);
        BuildMonsterWarning(hud, t);
        BuildBossWarning(hud, t);
        return (hud, coins, gate);
    }

    private static GameCoinsGroup BuildCoins(Transform t)
    {
        var panel = UiNode.Rect("GameCoinsGroup", t, TopLeft, new Vector2(190, GameCoinsGroup.ICON_POSITION.Y), new Vector2(300, 92));
        UiNode.Image(panel, "ui_panel", sliced: true).Color = DialogKit.PANEL with { A = 0.92f };
        // The icon is a child of the canvas and not of the panel, so moving or hiding the panel
        // leaves it in place. Both use the y of ICON_POSITION, which keeps them level.
        UiNode.Image(UiNode.Rect("Icon", t, TopLeft, GameCoinsGroup.ICON_POSITION, new Vector2(92, 92)), "ui_icon_coin");
        var coins = panel.GameObject.AddComponent<GameCoinsGroup>();
        coins.coinTxt = DialogKit.Label(panel.Transform, "coinTxt", "0", 54, new Vector2(34, 0), new Vector2(200, 80));
        coins.coinTxt.Alignment = TextAnchor.MiddleLeft;
        return coins;
    }

    /// <summary>
    /// Neither DataPanel nor the HUD is handed the label here, so check how DataPanel reaches it
    /// before renaming or moving these objects.
    /// </summary>
    private static void BuildKills(Transform t)
    {
        var root = UiNode.Rect("DataPanel", t, TopRight, new Vector2(-130, GameCoinsGroup.ICON_POSITION.Y), new Vector2(200, 92));
        var panel = UiNode.Rect("MonsterCountPanel", root.Transform, Vector2.Zero, new Vector2(200, 92));
        UiNode.Image(panel, "ui_panel", sliced: true).Color = DialogKit.PANEL with { A = 0.92f };
        DialogKit.Icon(panel.Transform, "Skull", "ui_icon_skull", new Vector2(-62, 0), new Vector2(68, 68));
        var count = DialogKit.Label(panel.Transform, "monstercount", "0", 54, new Vector2(30, 0), new Vector2(120, 80));
        count.Alignment = TextAnchor.MiddleLeft;
        root.GameObject.AddComponent<DataPanel>();
    }

    private static void BuildHighSpeed(LevelCanvas hud, Transform t)
    {
        var gauge = UiNode.Rect("HighSpeed", t, TopLeft, new Vector2(190, -176), new Vector2(300, 56));
        UiNode.Image(gauge, "ui_progress_bg", sliced: true);
        var fill = UiNode.Rect("highSpeedProp", gauge.Transform, new Vector2(20, 0), new Vector2(240, 28));
        hud.highSpeedProp = UiNode.Image(fill, "ui_progress_fill");
        // A filled image shows part of itself by its fill amount, so the rect keeps its 240 units
        // while the gauge runs down.
        hud.highSpeedProp.Type = ImageType.Filled;
        hud.highSpeedProp.FillMethod = FillMethod.Horizontal;
        hud.highSpeedProp.Color = DialogKit.GOLD;
        DialogKit.Icon(gauge.Transform, "Bolt", "ui_icon_energy", new Vector2(-128, 0), new Vector2(64, 64));
        // Points at the gauge's root, so switching this one object covers background, fill and
        // bolt together.
        hud.highSpeed = gauge.GameObject;
    }

    /// <summary>
    /// The badge component sits on the root and the visible parts on a child panel.
    /// MonstersLeftBadge.Show switches only that child, so the component's own object stays active
    /// and goes on hearing count changes.
    /// </summary>
    private static void BuildMonstersLeft(Transform t)
    {
        var root = UiNode.Rect("MonstersLeft", t, Top, new Vector2(0, LEFT_BADGE_Y), new Vector2(280, 84));
        var badge = root.GameObject.AddComponent<MonstersLeftBadge>();
        var panel = UiNode.Rect("Panel", root.Transform, Vector2.Zero, new Vector2(280, 84));
        UiNode.Image(panel, "ui_panel", sliced: true).Color = DialogKit.PANEL with { A = 0.92f };
        DialogKit.Icon(panel.Transform, "Monster", "ui_icon_monster", new Vector2(-88, 2), new Vector2(76, 76));
        badge.countText = DialogKit.Label(panel.Transform, "count", MonstersLeftBadge.Label(1), 48, new Vector2(34, 0), new Vector2(180, 76), DialogKit.GOLD);
        badge.countText.Alignment = TextAnchor.MiddleLeft;
        badge.panel = panel.GameObject;
        // Starts hidden; the badge's Start calls Show, which turns the panel on if the count is
        // above zero.
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// The group's alpha covers the whole warning, while the inner rect lets the banner be moved or
    /// scaled on its own. Raycasts are off so that the wide banner doesn't take touches meant for
    /// what lies below it.
    /// </summary>
    private static void BuildMonsterWarning(LevelCanvas hud, Transform t)
    {
        var groupRect = UiNode.Rect("MonsterWarning", t, new Vector2(0, WARNING_Y), new Vector2(1080, 200));
        hud.monsterWarningGroup = groupRect.GameObject.AddComponent<CanvasGroup>();
        hud.monsterWarningGroup.Alpha = 0.75f;
        hud.monsterWarningGroup.BlocksRaycasts = false;
        var rect = UiNode.Rect("monsterWarningRect", groupRect.Transform, Vector2.Zero, new Vector2(1000, 200));
        UiNode.Image(rect, "ui_warning_banner");
        DialogKit.Icon(rect.Transform, "Monster", "ui_icon_monster", new Vector2(-230, 0), new Vector2(100, 100));
        DialogKit.Label(rect.Transform, "Text", "WARNING", 84, new Vector2(70, 0), new Vector2(480, 120));
        hud.monsterWarningRect = rect;
    }

    /// <summary>
    /// The screen edges and the banner have separate canvas groups under one stretched rect, so
    /// each can fade on its own. Both start at alpha 0: active, but invisible.
    /// </summary>
    private static void BuildBossWarning(LevelCanvas hud, Transform t)
    {
        var rect = UiNode.Stretched("BossWarning", t);
        hud.bossWarningRect = rect;
        var marginRect = UiNode.Stretched("bossWarningMargin", rect.Transform);
        hud.bossWarningMargin = marginRect.GameObject.AddComponent<CanvasGroup>();
        hud.bossWarningMargin.Alpha = 0;
        hud.bossWarningMargin.BlocksRaycasts = false;
        // The flip sign points inward. On the left, an offset of 48 with a width of 96 covers 0 to
        // 96 from the edge; on the right, -48 covers the same strip mirrored.
        foreach (var (name, anchor, flip) in new[] { ("Left", new Vector2(0, 0.5f), 1f), ("Right", new Vector2(1, 0.5f), -1f) })
        {
            var edge = UiNode.Rect(name, marginRect.Transform, anchor, new Vector2(flip * 48, 0), new Vector2(96, 0));
            // Spreading the anchors from 0 to 1 in y makes the size's height of 0 mean the full
            // height of the parent.
            edge.AnchorMin = new Vector2(anchor.X, 0);
            edge.AnchorMax = new Vector2(anchor.X, 1);
            // A scale of -1 in x mirrors the one margin sprite for the right side.
            edge.Transform.LocalScale = new Vector3(flip, 1, 1);
            UiNode.Image(edge, "ui_screen_margin", sliced: true);
        }
        var groupRect = UiNode.Rect("bossWarningGroup", rect.Transform, new Vector2(0, WARNING_Y), new Vector2(1000, 240));
        hud.bossWarningGroup = groupRect.GameObject.AddComponent<CanvasGroup>();
        hud.bossWarningGroup.Alpha = 0;
        hud.bossWarningGroup.BlocksRaycasts = false;
        UiNode.Image(groupRect, "ui_boss_warning_banner");
        DialogKit.Icon(groupRect.Transform, "Boss", "ui_icon_boss", new Vector2(-215, 0), new Vector2(104, 104));
        DialogKit.Label(groupRect.Transform, "Text", "BOSS", 96, new Vector2(70, 0), new Vector2(420, 130)).Color = DialogKit.GOLD;
    }

    /// <summary>
    /// Makes a zero-width strip pinned to the bar's left end, with the icon anchored to the strip's
    /// right edge. Widening the strip carries the icon along: a width of 300 puts it halfway along
    /// the 600-unit bar.
    /// </summary>
    private static GameObject BuildProgressPoint()
    {
        var rect = new GameObject("LevelProgressPoint").AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0, 0.5f);
        rect.AnchorMax = new Vector2(0, 0.5f);
        // The left pivot makes the strip grow only to the right; a centred one would push its left
        // edge off the start of the bar.
        rect.Pivot = new Vector2(0, 0.5f);
        rect.SizeDelta = new Vector2(0, BAR_SIZE.Y);
        var mid = rect.GameObject.AddComponent<LevelCancasMid>();
        mid.selfRect = rect;
        var icon = UiNode.Rect("imgMonster", rect.Transform, new Vector2(1, 0.5f), new Vector2(0, 8), new Vector2(60, 60));
        mid.imgMonster = UiNode.Image(icon, "ui_icon_monster");
        mid.monsterSprites = [UiNode.Sprite("ui_icon_monster"), UiNode.Sprite("ui_icon_boss")];
        return rect.GameObject;
    }

    private static PurpleTopContainer BuildGate()
    {
        var root = new GameObject("PurpleTopContainer");
        UiNode.Canvas(root, GATE_ORDER);
        var gate = root.AddComponent<PurpleTopContainer>();
        // Mostly behind the top bar: the pillars frame the exit without hiding the field.
        var top = UiNode.Rect("Gate", root.Transform, Top, new Vector2(0, 40), new Vector2(1080, 320));
        var beam = UiNode.Rect("light", top.Transform, new Vector2(0, -400), new Vector2(220, 700));
        UiNode.Image(beam, "ui_gate_beam", sliced: true).Color = new Whirlblade.Engine.Color(1, 1, 1, 0.85f);
        // The beam starts at a tenth of its width, 22 of 220 units.
        beam.Transform.LocalScale = new Vector3(0.1f, 1, 1);
        gate.light = beam.Transform;
        // Same y as the beam is built at above, so keep the two equal; the target lies 250 units
        // higher.
        gate.lightOriginPosY = -400;
        gate.lightTargetPosY = -150;
        var left = UiNode.Rect("stoneLeft", top.Transform, new Vector2(-80, 0), new Vector2(160, 320));
        UiNode.Image(left, "ui_gate_stone_left");
        var right = UiNode.Rect("stoneRight", top.Transform, new Vector2(80, 0), new Vector2(160, 320));
        UiNode.Image(right, "ui_gate_stone_right");
        gate.stoneLeft = left.Transform;
        gate.stoneRight = right.Transform;
        // The stones are built at -80 and 80, each 160 wide, so they meet in the middle. At -330
        // and 330 their inner edges stand at -250 and 250, an opening of 500 units.
        gate.leftPosX = -330;
        gate.rightPosX = 330;
        return gate;
    }
}
