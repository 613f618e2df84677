/*
 * Builds the home screen and the quit dialog as UI trees in code and wires their parts into the
 * components that run them. BuildHome adds the title, level strip, side buttons, settings and
 * start button to a "Home" panel, the top bar to the root, and the upgrade entries and panel to
 * "Body". Its order matters, because later steps look up earlier objects by path: the coin box
 * needs the top bar's coin icon, the upgrade panel needs the entries, and the leave animation
 * needs nearly everything. Object names are therefore part of the contract, and a rename must be
 * carried into each Find path.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;
using Whirlblade.Engine.UI;
using static DialogKit;
using static Whirlblade.Engine.UI.UiLayout;

/// <summary>
/// The home screen template "UIHome" and the quit question. Laid out on the 1080 × 1920 canvas: the
/// top bar and the title block hang from the top edge, the start button and the upgrade entries sit on
/// the bottom edge, and the preview hero (a world object) fills the band between, so a taller window
/// only widens the gaps.
/// </summary>
internal static class HomeTemplates
{
    /// <summary>
    /// Offsets from the anchor in canvas units with Y pointing up, so values hung from the top edge
    /// are negative and those standing on the bottom edge are positive.
    /// </summary>
    public const float TOP_BAR_Y = -85f;
    public const float SIDE_BUTTON_X = 95f;
    public const float SIDE_FIRST_Y = -250f;
    /// <summary>
    /// Spacing shared by the left column and the settings options. The shop button is at -250, the
    /// feedback button at -400, and the coin box, with 40 more, at -590.
    /// </summary>
    public const float SIDE_STEP = 150f;
    public const float LOGO_Y = -360f;
    public const float TITLE_Y = -600f;
    public const float LEVEL_STRIP_Y = -740f;
    public const float START_Y = 470f;
    public const float ENTRIES_Y = 170f;

    /// <summary>How far the start transition moves the panels: off the 1920-tall canvas from where they rest.</summary>
    public const float LEAVE_DISTANCE = 900f;
    /// <summary>
    /// Height above the bottom edge of the info panels. The ribbon, the back button and the
    /// tutorial hand are all computed from it, so they follow when it moves.
    /// </summary>
    public const float INFO_PANEL_Y = 610f;
    public static readonly Vector2 InfoPanelSize = new(1000f, 560f);
    public static readonly Vector2 EntrySize = new(460f, 210f);
    public static readonly Vector2 StartSize = new(620f, 200f);

    /// <summary>World Y of the preview hero in the home view and in the upgrade view (between the panels above and below).</summary>
    public const float HERO_DOWN_Y = -1.2f;
    /// <summary>
    /// The paging buttons are also placed from this value, so that they stay level with the hero.
    /// </summary>
    public const float HERO_UP_Y = 3.75f;

    /// <summary>
    /// Anchors run from 0 to 1 across the parent, with (0, 0) at the bottom left.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);

    /// <summary>
    /// Passes bare names; DialogTemplates.Register puts the dialog path in front of them.
    /// </summary>
    public static void RegisterAll()
    {
        DialogTemplates.Register(UIHome.NAME, BuildHome);
        DialogTemplates.Register(QuitDialog.NAME, BuildQuit);
    }

    /// <summary>
    /// Returns the root with UIHome's fields filled in. Handlers for most buttons are not attached
    /// here; the gem "+" is the exception and is wired in BuildTopBar.
    /// </summary>
    public static GameObject BuildHome()
    {
        var home = new GameObject(UIHome.NAME);
        home.AddComponent<Canvas>();
        var screen = home.AddComponent<UIHome>();
        screen.isShowAnimation = false;
        var root = home.Transform;

        var panel = Stretched("Home", root);
        screen.mHomePanel = panel.Transform;
        BuildTitle(panel.Transform);
        screen.mLevel = BuildLevelStrip(panel.Transform);
        screen.bankBtn = IconButton(panel.Transform, "shopbtn", "ui_icon_shop", TopLeft, new Vector2(SIDE_BUTTON_X, SIDE_FIRST_Y));
        screen.feedBackBtn = IconButton(panel.Transform, "feedbackbtn", "ui_icon_like", TopLeft, new Vector2(SIDE_BUTTON_X, SIDE_FIRST_Y - SIDE_STEP));
        BuildSettings(panel.Transform, screen);
        BuildStart(panel.Transform, screen);

        // A sibling of the Home panel, not a child of it. It must exist before the coin box is
        // built, since that call looks up "TopBar/coins/Icon" as the target for its coins.
        BuildTopBar(root, screen);
        // The coin box under the side buttons; its coins fly to the coin counter.
        ShopTemplates.BuildCoinBoxWidget(panel.Transform, TopLeft, new Vector2(SIDE_BUTTON_X + 10, SIDE_FIRST_Y - 2 * SIDE_STEP - 40), root.Find("TopBar/coins/Icon"));

        // The entries come first because BuildUpgradePanel searches this body for "bottompanel"
        // and reads the images and marks inside it.
        var body = Stretched("Body", root);
        var entries = BuildEntries(body.Transform, screen);
        screen.mUpGradeContainer = BuildUpgradePanel(body.Transform, screen);
        screen.mUpGradeGuid = BuildGuide(root, entries, screen.mUpGradeContainer);
        // The screen and the upgrade container share one guide object, so either can reach the
        // same hand markers.
        screen.mUpGradeContainer.mUpGradeGuid = screen.mUpGradeGuid;

        // The start transition clears the screen for the hero's take-off: everything above it leaves
        // upwards, everything below it downwards.
        var leave = home.AddComponent<EnterGameAnim>();
        // 900 is enough for the items furthest from their edges. The level strip rests at -740 and
        // ends 160 above the top edge, more than its half height of 75; the start button goes from
        // 470 to -430, clear of the bottom.
        leave.mPositionUp = LEAVE_DISTANCE;
        leave.mPositionDown = -LEAVE_DISTANCE;
        // Paths relative to the root. The "!" only silences the compiler, so a path that no longer
        // matches would put a null into the list. "CoinCollectionBox", and "ADEnergyBtn" below,
        // are names that ShopTemplates has to supply.
        foreach (var name in new[] { "TopBar", "Home/Logo", "Home/Title", "Home/LevelStrip", "Home/shopbtn", "Home/feedbackbtn", "Home/CoinCollectionBox", "Home/setbtn", "Home/setbg" })
            leave.mMoveUpObjects.Add(root.Find(name)!);
        leave.mMoveDownObjects.Add(entries);
        leave.mMoveDownObjects.Add(screen.startBtn!.Transform);
        leave.mMoveDownObjects.Add(root.Find("Home/ADEnergyBtn")!);
        // The settings options and the guide are hidden rather than moved out.
        leave.mHideObjects.Add(screen.setoptions!.Transform);
        leave.mHideObjects.Add(screen.mUpGradeGuid.Transform);
        return home;
    }

    private static void BuildTitle(Transform parent)
    {
        var logo = Ui("Logo", parent, TOP, new Vector2(0, LOGO_Y), new Vector2(500, 357));
        var art = logo.AddComponent<Image>();
        art.Sprite = Find("ui_logo");
        // The logo is only a picture, so it must not take pointer input from what lies beneath it.
        art.RaycastTarget = false;
        var title = Label(parent, "Title", "WHIRLBLADE", 96, Vector2.Zero, new Vector2(900, 110), GOLD);
        var rect = title.RectTransform;
        // The label is created without a top anchor, so it is re-anchored here and then
        // positioned. TITLE_Y is measured from the top edge and would be wrong against any other
        // anchor.
        rect.AnchorMin = rect.AnchorMax = TOP;
        rect.AnchoredPosition = new Vector2(0, TITLE_Y);
        title.OutlineWidth = 6f;
    }

    /// <summary>
    /// Three level discs stand at -200, 0 and 200, with a bar in the left gap and an arrow in the
    /// right one. The LevelContainer is returned with no fields set, so the names of the children
    /// are what identifies them.
    /// </summary>
    private static LevelContainer BuildLevelStrip(Transform parent)
    {
        var strip = Ui("LevelStrip", parent, TOP, new Vector2(0, LEVEL_STRIP_Y), new Vector2(600, 150));
        var level = strip.AddComponent<LevelContainer>();
        // Reaches from -165 to -55 and so runs a little under both discs, whose facing edges are
        // at -152 and -70. No gap shows between bar and disc.
        var join = Ui("l", strip.Transform, CENTER, new Vector2(-110, 0), new Vector2(110, 14));
        join.AddComponent<Image>().Color = GOLD with { A = 0.6f };
        Icon(strip.Transform, ">", "ui_icon_arrow_right", new Vector2(110, 0), new Vector2(56, 56));
        LevelNode(strip.Transform, "lastlevel", -200, 96, PANEL, SOFT_TEXT);
        LevelNode(strip.Transform, "currentlevel", 0, 140, GOLD, TEXT);
        LevelNode(strip.Transform, "nextlevel", 200, 96, PANEL, SOFT_TEXT);
        return level;
    }

    private static void LevelNode(Transform strip, string name, float x, float size, Color fill, Color text)
    {
        var node = Ui(name, strip, CENTER, new Vector2(x, 0), new Vector2(size, size));
        var ring = node.AddComponent<Image>();
        ring.Sprite = Find("ui_circle");
        ring.Color = Color.FromHex("#0B1620");
        ring.RaycastTarget = false;
        // Twelve units smaller than the dark circle behind it, which leaves a rim of 6 all round.
        var disc = Icon(node.Transform, "Disc", "ui_circle", Vector2.Zero, new Vector2(size - 12, size - 12));
        disc.Color = fill;
        // The font follows the disc: about 40 for the small nodes and 59 for the current one.
        Label(node.Transform, "Text", "1", size * 0.42f, new Vector2(0, 3), new Vector2(size, size), text);
    }

    private static void BuildSettings(Transform parent, UIHome screen)
    {
        // Closed, the backdrop is folded away; open, it reaches past the last option.
        var bg = Ui("setbg", parent, TopRight, new Vector2(-SIDE_BUTTON_X, SIDE_FIRST_Y), new Vector2(140, 134));
        var bgRect = bg.GetComponent<RectTransform>()!;
        // With the pivot on the top edge, scaling Y unfolds the backdrop downwards from the
        // settings button instead of in both directions. The position is set again afterwards, so
        // that it refers to the new pivot.
        bgRect.Pivot = new Vector2(0.5f, 1f);
        bgRect.AnchoredPosition = new Vector2(-SIDE_BUTTON_X, SIDE_FIRST_Y);
        bg.Transform.LocalScale = new Vector3(1, 0f, 1);
        var bgImage = bg.AddComponent<Image>();
        bgImage.Sprite = Find("ui_panel_inner");
        bgImage.Type = ImageType.Sliced;
        bgImage.RaycastTarget = false;
        screen.setBg = bg.Transform;
        screen.setBgOrginY = 0f;
        // A Y scale, not a position. 2.85 × 134 gives about 382 units, down to -632, while the
        // lower option, centred at -550 and 112 tall, ends at -606.
        screen.setBgTargetY = 2.85f;

        // Centred on the settings button, so the options' own offsets of -150 and -300 put them
        // one and two steps below it.
        var options = Ui("setoptions", parent, TopRight, new Vector2(-SIDE_BUTTON_X, SIDE_FIRST_Y), new Vector2(130, 130));
        screen.musicBtn = IconButton(options.Transform, "music", "ui_icon_music_on", CENTER, new Vector2(0, -SIDE_STEP), 112);
        screen.musicOff = OffMark(screen.musicBtn.Transform, "ui_icon_music_off");
        screen.effectBtn = IconButton(options.Transform, "sound", "ui_icon_sound_on", CENTER, new Vector2(0, -2 * SIDE_STEP), 112);
        screen.effectOff = OffMark(screen.effectBtn.Transform, "ui_icon_sound_off");
        // Scales each toggle to nothing, not their container, so they can be grown one by one. The
        // off marks are children of the toggles and shrink with them. It has to run after both
        // toggles were added.
        for (int i = 0; i < options.Transform.ChildCount; i++) options.Transform.GetChild(i).LocalScale = new Vector3(0, 0, 1);
        options.SetActive(false);
        screen.setoptions = options;
        // Added last, after the backdrop and the options at the same spot, so it comes later among
        // its siblings.
        screen.setButton = IconButton(parent, "setbtn", "ui_icon_settings", TopRight, new Vector2(-SIDE_BUTTON_X, SIDE_FIRST_Y));
    }

    // The "off" look covers the whole toggle, so the "on" icon never shows through it.
    private static GameObject OffMark(Transform toggle, string icon)
    {
        // Has to match the 112 passed as the size of the toggles, or the edge of the "on" button
        // would show. Its face ignores pointer input, so a tap still reaches the toggle below.
        var cover = Ui("off", toggle, CENTER, Vector2.Zero, new Vector2(112, 112));
        var face = cover.AddComponent<Image>();
        face.Sprite = Find("ui_button_round");
        face.Color = Color.FromHex("#B8C2C8");
        face.RaycastTarget = false;
        Icon(cover.Transform, "Icon", icon, new Vector2(0, 4), new Vector2(68, 68));
        return cover;
    }

    private static void BuildStart(Transform parent, UIHome screen)
    {
        // The built-in caption stays empty because the button carries three parts of its own: the
        // word, the energy icon and the cost.
        var start = Button(parent, "startbtn", FACE_ON, "", BOTTOM, new Vector2(0, START_Y), StartSize);
        screen.startBtn = start;
        Label(start.Transform, "Text", "START", 92, new Vector2(-60, 8), new Vector2(360, 150));
        Icon(start.Transform, "Energy", "ui_icon_energy", new Vector2(165, 8), new Vector2(72, 72));
        // Read from the same constant as the floating marker's text, so the price shown and the
        // amount that floats up agree. The invariant culture keeps the digits the same on every
        // system.
        Label(start.Transform, "Cost", UIHome.ENTER_COST.ToString(System.Globalization.CultureInfo.InvariantCulture), 64, new Vector2(225, 8), new Vector2(70, 100));

        // Beside the button, not on it: the marker rises while the button leaves downwards.
        // Free energy for an advert, offered while energy is low.
        ShopTemplates.BuildFreeEnergyButton(parent, new Vector2(1f, 0f), new Vector2(-SIDE_BUTTON_X, START_Y));

        // Its centre is at 590, just above the button's top edge at 570. It belongs to the parent
        // panel and is in none of the leave lists, so it does not travel with the button.
        var marker = Ui("costenergy", parent, BOTTOM, new Vector2(160, START_Y + 120), new Vector2(220, 100));
        var anim = marker.AddComponent<CostEnergyAnim>();
        anim.mImage1 = Icon(marker.Transform, "Icon", "ui_icon_energy", new Vector2(-45, 0), new Vector2(80, 80));
        anim.mText = Label(marker.Transform, "Text", "-" + UIHome.ENTER_COST.ToString(System.Globalization.CultureInfo.InvariantCulture), 64, new Vector2(40, 0), new Vector2(120, 100), GOLD);
    }

    private static void BuildTopBar(Transform root, UIHome screen)
    {
        var bar = Ui("TopBar", root, TOP, new Vector2(0, TOP_BAR_Y), new Vector2(1040, 120));
        screen.mCoinText = Counter(bar.Transform, "coins", "ui_icon_coin", -350, 320, null);
        var gems = Counter(bar.Transform, "gems", "ui_icon_gem", -15, 300, "gemplus");
        screen.mDiamondText = gems;
        ShopTemplates.BuildEnergyMeter(bar.Transform, CENTER, new Vector2(345, 0));
        // Counter returns only its text, so the plus button is fetched by the names given two
        // calls earlier. The lookup depends on "gems" and "gemplus" staying as they are.
        var gemPlus = bar.Transform.Find("gems/gemplus")!.GameObject.GetComponent<AnimatedButton>()!;
        // The gem "+" and the shop button open the same shop.
        gemPlus.onClick.AddListener(() => screen.OnBankClick());
    }

    private static Text Counter(Transform bar, string name, string icon, float x, float width, string? plus)
    {
        var box = Inset(bar, name, CENTER, new Vector2(x, 0), new Vector2(width, 100));
        Icon(box.Transform, "Icon", icon, new Vector2(50, 0), new Vector2(84, 84), Left);
        // Space kept free at the right end: 14 as a plain margin, or 88 for the plus button, which
        // covers 6 to 82 from the edge.
        float right = plus is null ? 14 : 88;
        // Fills what lies between 96 units for the icon and the right margin. For the coins, width
        // 320 gives a text 210 wide centred at 41, from -64 to 146 in a box that runs from -160 to
        // 160.
        var text = Label(box.Transform, "Value", "0", 44, new Vector2((96 - right) / 2, 2), new Vector2(width - 96 - right, 90));
        if (plus is not null)
        {
            var button = Ui(plus, box.Transform, new Vector2(1f, 0.5f), new Vector2(-44, 0), new Vector2(76, 76));
            button.AddComponent<Image>().Sprite = Find("ui_button_round");
            Icon(button.Transform, "Icon", "ui_icon_plus", new Vector2(0, 3), new Vector2(44, 44));
            // Gets no listener here; the caller finds the button by its name and wires it.
            button.AddComponent<AnimatedButton>();
        }

        return text;
    }

    private static Transform BuildEntries(Transform body, UIHome screen)
    {
        var entries = Ui("bottompanel", body, BOTTOM, new Vector2(0, ENTRIES_Y), new Vector2(1000, 230));
        screen.mOutSideWeaponBtn = Entry(entries.Transform, "weaponbtn", -250, "Blades", "knife_margin_0");
        screen.mHeroBtn = Entry(entries.Transform, "herobtn", 250, "Heroes", "hero_head_1");
        // Laid over the hero button at the same size. Its shade does not take pointer input, so
        // the button underneath can still receive the tap while the cover is up.
        var lockCover = Ui("lock", screen.mHeroBtn.Transform, CENTER, Vector2.Zero, EntrySize);
        var shade = lockCover.AddComponent<Image>();
        shade.Sprite = Find(FACE_OFF);
        shade.Type = ImageType.Sliced;
        shade.RaycastTarget = false;
        Icon(lockCover.Transform, "Icon", "ui_icon_lock", new Vector2(-120, 10), new Vector2(100, 100));
        // The level constant is one lower than the stage number shown, hence the + 1.
        Label(lockCover.Transform, "Text", "Stage " + (UIHome.HERO_ENTRY_LEVEL + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 56, new Vector2(55, 10), new Vector2(250, 100));
        screen.mHeroBtnLock = lockCover;
        return entries.Transform;
    }

    private static AnimatedButton Entry(Transform parent, string name, float x, string label, string icon)
    {
        var button = Button(parent, name, FACE_BLUE, "", CENTER, new Vector2(x, 0), EntrySize);
        var picture = Icon(button.Transform, "Icon", icon, new Vector2(-130, 10), new Vector2(130, 130));
        // Only the knife pictures are tilted; the hero's head stays upright. The choice hangs on
        // the sprite's name prefix.
        if (icon.StartsWith("knife", StringComparison.Ordinal)) picture.Transform.LocalRotation = -45f;
        Label(button.Transform, "Text", label, 60, new Vector2(60, 10), new Vector2(250, 100));
        // Built hidden. BuildUpgradePanel later finds it by this name under each entry and hands
        // it to the upgrade container.
        var mark = Icon(button.Transform, "canupgrade", "ui_circle", new Vector2(-20, -20), new Vector2(64, 64), TopRight);
        mark.Color = GREEN;
        Icon(mark.Transform, "Arrow", "ui_icon_plus", Vector2.Zero, new Vector2(40, 40));
        mark.GameObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Builds the three info panels, the paging and back buttons and the hero's name ribbon, and
    /// fills an UpGradeContainer with them. BuildEntries must have run on the same body, since the
    /// marks and pictures of the entries are collected here too.
    /// </summary>
    private static UpGradeContainer BuildUpgradePanel(Transform body, UIHome screen)
    {
        var panel = Stretched("upgradepanel", body);
        var container = panel.AddComponent<UpGradeContainer>();
        var p = panel.Transform;
        var entries = body.Find("bottompanel")!;
        container.mCanUpGra1 = entries.Find("weaponbtn/canupgrade")!.GameObject;
        container.mCanUpGra2 = entries.Find("herobtn/canupgrade")!.GameObject;
        container.mOutWeaponBtnImage = entries.Find("weaponbtn/Icon")!.GameObject.GetComponent<Image>();
        container.mHeroInfoImage = entries.Find("herobtn/Icon")!.GameObject.GetComponent<Image>();

        // Paging buttons at the preview hero's height in the upgrade view.
        float heroY = HERO_UP_Y * 100f;
        // One world unit counts as 100 canvas units, so 3.75 becomes 375 above the middle of the
        // screen, from where these anchors measure. No reference is stored for either button, only
        // its name.
        IconButton(p, "leftbtn", "ui_icon_arrow_left", Left, new Vector2(SIDE_BUTTON_X, heroY));
        IconButton(p, "rightbtn", "ui_icon_arrow_right", new Vector2(1f, 0.5f), new Vector2(-SIDE_BUTTON_X, heroY));

        var outside = InfoPanel(p, "outsideinfopanel", "Outer Ring");
        var icon = Icon(outside, "Image", "knife_margin_0", new Vector2(-300, 40), new Vector2(190, 190));
        icon.Transform.LocalRotation = -45f;
        container.mOutWeaponInfoImage = icon;
        StatLines(outside);
        // The button and cost label of this panel are stored on the container. The hero panel
        // below uses the same layout, but only its three faces are stored.
        container.mOutSideGradeBtn = UpgradeButton(outside, out var on1, out var off1, out var max1, out var cost1);
        (container.mBtnUpGrad_On1, container.mBtnUpGrad_Off1, container.mBtnUpGrad_MAX1) = (on1, off1, max1);
        container.mOutSideCost = cost1;

        var hero = InfoPanel(p, "heroinfopanel", "");
        var ring = Icon(hero, "Image", "knife_inside_1", new Vector2(-300, 40), new Vector2(190, 190));
        ring.Transform.LocalRotation = -45f;
        container.mHeroRingImage = ring;
        StatLines(hero);
        UpgradeButton(hero, out var on2, out var off2, out var max2, out _);
        (container.mBtnUpGrad_On2, container.mBtnUpGrad_Off2, container.mBtnUpGrad_MAX2) = (on2, off2, max2);

        // Takes the place of the stats and the upgrade button with a lock and a line of text,
        // which starts empty.
        var locked = InfoPanel(p, "herounlockinfopanel", "");
        Icon(locked, "Lock", "ui_icon_lock", new Vector2(0, 60), new Vector2(170, 170));
        Label(locked, "unlocktext", "", 64, new Vector2(0, -120), new Vector2(900, 100), SOFT_TEXT);

        // Centred at 610 + 280 - 10 = 880, so it straddles the panels' top edge at 890. It hangs
        // on the whole upgrade panel, not on one info panel, so it can serve both hero panels,
        // which are built without titles.
        var ribbon = Ui("heroname", p, BOTTOM, new Vector2(0, INFO_PANEL_Y + InfoPanelSize.Y / 2 - 10), new Vector2(620, TITLE_HEIGHT));
        var ribbonImage = ribbon.AddComponent<Image>();
        ribbonImage.Sprite = Find("ui_panel_header");
        ribbonImage.Type = ImageType.Sliced;
        ribbonImage.RaycastTarget = false;
        container.mHeroName = Label(ribbon.Transform, "Text", "", 60, new Vector2(0, 8), new Vector2(500, TITLE_HEIGHT));
        container.mHeroTitle = ribbon;

        IconButton(p, "backbtn", "ui_icon_home", BOTTOM, new Vector2(-InfoPanelSize.X / 2 + 40, INFO_PANEL_Y + InfoPanelSize.Y / 2 - 20), 120);
        // Each info panel is inactive as well, so showing one takes two steps: activating this
        // panel and activating the one inside.
        panel.SetActive(false);
        return container;
    }

    private static Transform InfoPanel(Transform parent, string name, string title)
    {
        // All info panels share the same place and size, so at most one should be active at a
        // time. That is why each is built inactive.
        var panel = Ui(name, parent, BOTTOM, new Vector2(0, INFO_PANEL_Y), InfoPanelSize);
        var back = panel.AddComponent<Image>();
        back.Sprite = Find("ui_panel");
        back.Type = ImageType.Sliced;
        // An empty title adds no header and leaves the space to the shared name ribbon.
        if (title.Length > 0) Title(panel.Transform, title);
        panel.SetActive(false);
        return panel.Transform;
    }

    private static void StatLines(Transform panel)
    {
        // The level and the caption both begin at -130, and the damage number begins at 150, where
        // the caption's box ends. Left alignment makes this hold for any text length. Both panels
        // use the same child names, so a search must start from the right panel.
        var lv = Label(panel, "LV", "[LV:1]", 64, new Vector2(130, 120), new Vector2(520, 90), GOLD);
        lv.Alignment = TextAnchor.MiddleLeft;
        var caption = Label(panel, "attackcaption", "Damage", 48, new Vector2(10, 30), new Vector2(280, 80), SOFT_TEXT);
        caption.Alignment = TextAnchor.MiddleLeft;
        var attack = Label(panel, "attacktext", "0", 60, new Vector2(300, 30), new Vector2(300, 80));
        attack.Alignment = TextAnchor.MiddleLeft;
    }

    /// <summary>An upgrade button: an "on" and an "off" face (and a "max" one) under one cost label.</summary>
    private static AnimatedButton UpgradeButton(Transform panel, out GameObject on, out GameObject off, out GameObject max, out Text cost)
    {
        var size = new Vector2(600, 170);
        var go = Ui("Button", panel, CENTER, new Vector2(0, -165), size);
        var hit = go.AddComponent<Image>();
        // Fully transparent, yet it is what catches the tap: the faces ignore pointer input, so
        // without this image they would leave the button nothing of theirs to hit.
        hit.Color = new Color(1, 1, 1, 0);
        var button = go.AddComponent<AnimatedButton>();
        on = Face(go.Transform, "on", FACE_ON, size, "Upgrade");
        off = Face(go.Transform, "off", FACE_OFF, size, "Upgrade");
        max = Face(go.Transform, "max", FACE_MAX, size, "MAX");
        // The three faces lie exactly on top of each other, so one should be active at a time; the
        // button starts on "on".
        off.SetActive(false);
        max.SetActive(false);
        // The coin and the cost are siblings of the faces, added after them, so they stay in place
        // whichever face is active.
        Icon(go.Transform, "Coin", "ui_icon_coin", new Vector2(70, 8), new Vector2(64, 64));
        cost = Label(go.Transform, "cost", "0", 54, new Vector2(180, 8), new Vector2(160, 100));
        return button;
    }

    private static GameObject Face(Transform button, string name, string sprite, Vector2 size, string label)
    {
        var face = Ui(name, button, CENTER, Vector2.Zero, size);
        var image = face.AddComponent<Image>();
        image.Sprite = Find(sprite);
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        // Shifted to the left to leave the right half for the coin and the cost.
        Label(face.Transform, "Label", label, 54, new Vector2(-110, 8), new Vector2(300, 100));
        return face;
    }

    private static UpGradeGuid BuildGuide(Transform root, Transform entries, UpGradeContainer container)
    {
        var guide = Stretched("upgradeguid", root);
        var component = guide.AddComponent<UpGradeGuid>();
        // The order gives the index: 0 points at the weapon entry, 1 at the upgrade button. The
        // first lands at (-160, 160), on the entry centred at (-250, 170).
        component.mGuids.Add(Hand(guide.Transform, "entry", new Vector2(-250 + 90, ENTRIES_Y - 10)));
        // The upgrade button's centre is 165 below the panel's, at 445, so this lands at 425,
        // right of the middle.
        component.mGuids.Add(Hand(guide.Transform, "upgrade", new Vector2(150, INFO_PANEL_Y - 185)));
        foreach (var marker in component.mGuids) marker.SetActive(false);
        return component;
    }

    private static GameObject Hand(Transform parent, string name, Vector2 at)
    {
        var hand = Icon(parent, name, "ui_tutorial_hand", at, new Vector2(150, 183), BOTTOM);
        // The pivot is the point that stays fixed on the target while the hand pulses. It moves
        // after creation, so the position is assigned again to bring that point to the target.
        hand.RectTransform.Pivot = new Vector2(0.33f, 0.93f);
        hand.RectTransform.AnchoredPosition = at;
        // Shrinks to 0.85 in 0.45 seconds and back, repeating without end because of the -1, so
        // one full pulse takes 0.9 seconds.
        hand.Transform.DoScale(0.85f, 0.45f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        return hand.GameObject;
    }

    /// <summary>
    /// Only builds the question and hands both buttons to QuitDialog; no handler is attached here.
    /// </summary>
    public static GameObject BuildQuit()
    {
        var dialog = NewDialog<QuitDialog>(QuitDialog.NAME);
        var frame = Frame(dialog, new Vector2(860, 560)).Transform;
        Title(frame, "Quit?");
        Label(frame, "Text", "Leave Whirlblade now?\nYour progress is saved.", 52, new Vector2(0, 60), new Vector2(760, 200), SOFT_TEXT);
        // At 190 either side of the middle and 320 wide, the two buttons leave a gap of 60 between
        // them.
        dialog.stayBtn = Button(frame, "staybtn", FACE_ON, "Stay", CENTER, new Vector2(-190, -150), new Vector2(320, 150));
        dialog.quitBtn = Button(frame, "quitbtn", FACE_RED, "Quit", CENTER, new Vector2(190, -150), new Vector2(320, 150));
        return dialog.GameObject;
    }
}
