/*
 * Builds the object trees of the in-level dialogs in code and registers a builder for each under
 * the dialog's name. A builder gets its root, canvas and backdrop from DialogKit.NewDialog, hangs
 * the visible parts below it and stores those the dialog works with in the dialog's own fields.
 * The win and lose screens share Balance, LevelStrip and Coins through their base LevelEndView,
 * and VideoOffer serves the revive dialog as well. Order matters where a helper fills a field that
 * a later line dereferences, as VideoOffer does with the advert control.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;
using static Whirlblade.Engine.UI.UiLayout;

/// <summary>
/// Templates of the in-level dialogs: win, lose, revive, pause, boss warning, tutorial overlay and
/// new hero. Laid out on the 1080-wide canvas around its centre.
/// </summary>
internal static class LevelDialogTemplates
{
    /// <summary>
    /// Carries its own alpha of 0.82, unlike the transparent black that NewDialog gives the
    /// backdrop. Pause takes only the tint and starts at alpha 0.
    /// </summary>
    public static readonly Color DIM = new(0.02f, 0.06f, 0.08f, 0.82f);
    public static readonly Color STRIP_GREY = Color.FromHex("#6C757D");
    public static readonly Color RED = Color.FromHex("#E84A5F");
    /// <summary>
    /// Anchors are fractions of the parent with Y pointing up, so this is the left end of the top
    /// edge.
    /// </summary>
    public static readonly Vector2 TOP_LEFT = new(0f, 1f);
    /// <summary>
    /// Height above the canvas centre shared by both banners and by the lose screen's rays, which
    /// keeps the rays centred behind the banner.
    /// </summary>
    public const float BANNER_Y = 560f;

    /// <summary>
    /// Hands over the builders, not finished objects. Each NAME must match the one passed to
    /// DialogFactory, and each builder must return the object that carries the dialog component,
    /// because CreateDialog looks for it on the instance's root.
    /// </summary>
    public static void RegisterAll()
    {
        DialogTemplates.Register(WinDialog.NAME, BuildWin);
        DialogTemplates.Register(LoseDialog.NAME, BuildLose);
        DialogTemplates.Register(ReviveDialog.NAME, BuildRevive);
        DialogTemplates.Register(PauseDialog.NAME, BuildPause);
        DialogTemplates.Register(BossAttackDialog.NAME, BuildBossAttack);
        DialogTemplates.Register(NewbieDialog.NAME, BuildNewbie);
        DialogTemplates.Register(NewHeroDialog.NAME, BuildNewHero);
    }

    private static GameObject BuildWin()
    {
        var d = DialogKit.NewDialog<WinDialog>(WinDialog.NAME);
        d.background!.Color = DIM;
        Balance(d);
        // A bare copy of the banner with the same sprite, place and size as victoryImage. Only
        // victoryImage carries the title and the sweep, so a change to one banner's geometry has
        // to be made to both.
        d.victoryImageLast = DialogKit.Icon(d.Transform, "victoryImageLast", "ui_banner_victory", new Vector2(0, BANNER_Y), new Vector2(820, 300));
        d.victoryImage = DialogKit.Icon(d.Transform, "victoryImage", "ui_banner_victory", new Vector2(0, BANNER_Y), new Vector2(820, 300));
        DialogKit.Label(d.victoryImage.Transform, "Text", "VICTORY", 84, new Vector2(0, -42), new Vector2(560, 110), DialogKit.GOLD);
        Shine(d.victoryImage.Transform);

        var panel = Ui("whiteContainer", d.Transform, DialogKit.CENTER, new Vector2(0, 40), new Vector2(880, 620));
        var panelImage = panel.AddComponent<Image>();
        panelImage.Sprite = DialogKit.Find("ui_panel");
        panelImage.Type = ImageType.Sliced;
        // The panel is only decoration, so it must not take presses; the buttons sit outside it,
        // directly under the root.
        panelImage.RaycastTarget = false;
        d.whiteContainer = panel.Transform;
        LevelStrip(d, panel.Transform, withLastImage: true);
        Coins(d, panel.Transform, -20);
        d.bonusTxt = DialogKit.Label(panel.Transform, "bonusTxt", "+0", 64, new Vector2(110, -170), new Vector2(300, 90), DialogKit.GOLD);
        d.bonusTxt.Alignment = TextAnchor.MiddleLeft;
        // Child of the amount, so it moves and hides with it. Its centre lies at 110 - 330 = -220
        // in the panel, so its box ends at -70 while the amount's begins at -40. With the texts
        // aligned towards each other, the gap stays 30 units whatever the number's length.
        var bonusLabel = DialogKit.Label(d.bonusTxt.Transform, "Label", "Level bonus", 44, new Vector2(-330, 0), new Vector2(300, 80), DialogKit.SOFT_TEXT);
        bonusLabel.Alignment = TextAnchor.MiddleRight;

        // Must come before the lines below: it assigns the videoButton and adRewardButton they
        // dereference.
        VideoOffer(d, d.Transform, new Vector2(0, -430), "Collect x3", AdPlacement.WinTripleCoins);
        // A light strip parked at the button's left end: it spans -352 to -308 before its tilt,
        // and the button's edge is at -310. As a child of the video face it is hidden whenever
        // that face is.
        d.maskButton = Ui("maskButton", d.videoButton!.Transform, DialogKit.CENTER, new Vector2(-330, 0), new Vector2(44, 130)).Transform;
        var shine = d.maskButton.GameObject.AddComponent<Image>();
        shine.Sprite = DialogKit.Find("ui_white");
        shine.Color = new Color(1, 1, 1, 0.28f);
        // The strip lies within the button's tree, so it must not catch presses meant for the
        // button.
        shine.RaycastTarget = false;
        d.maskButton.LocalRotation = -18;
        d.adRewardButton!.onRewarded.AddListener(d.OnAdRewardEvent);
        d.getButton = DialogKit.Button(d.Transform, "getButton", DialogKit.FACE_ON, "Collect", DialogKit.CENTER, new Vector2(0, -640), new Vector2(460, 150), 64);
        return d.GameObject;
    }

    private static GameObject BuildLose()
    {
        var d = DialogKit.NewDialog<LoseDialog>(LoseDialog.NAME);
        d.background!.Color = DIM;
        Balance(d);
        var light = DialogKit.Icon(d.Transform, "LoseLightImage", "ui_rays", new Vector2(0, BANNER_Y), new Vector2(900, 900));
        light.Color = RED with { A = 0.35f };
        // Scale zero keeps the rays invisible until something scales them up.
        light.Transform.LocalScale = Vector3.Zero;
        d.LoseLightImage = light.Transform;
        d.LoseTextImage = DialogKit.Icon(d.Transform, "LoseTextImage", "ui_banner_defeat", new Vector2(0, BANNER_Y), new Vector2(820, 300));
        DialogKit.Label(d.LoseTextImage.Transform, "Text", "DEFEAT", 84, new Vector2(0, -42), new Vector2(560, 110));

        // Inset supplies a nine-sliced image that ignores presses; only its sprite is then swapped
        // for the normal panel.
        var panel = DialogKit.Inset(d.Transform, "Panel", DialogKit.CENTER, new Vector2(0, 60), new Vector2(880, 520));
        panel.Sprite = DialogKit.Find("ui_panel");
        // The lose screen has no bar between the previous and the current level, so its
        // lastLevelImage stays unset and shared code must allow for that.
        LevelStrip(d, panel.Transform, withLastImage: false);
        Coins(d, panel.Transform, -60);

        VideoOffer(d, d.Transform, new Vector2(0, -400), "Watch & collect", AdPlacement.WinTripleCoins);
        d.adRewardButton!.onRewarded.AddListener(d.OnAdRewardEvent);
        d.getButton = DialogKit.Button(d.Transform, "getButton", DialogKit.FACE_ON, "Collect", DialogKit.CENTER, new Vector2(0, -610), new Vector2(460, 150), 64);
        return d.GameObject;
    }

    /// <summary>The player's balance at the top left, where collected coins land.</summary>
    private static void Balance(LevelEndView d)
    {
        // Over the HUD's level counter, so the balance the coins fly into takes its place.
        var box = DialogKit.Inset(d.Transform, "Balance", TOP_LEFT, new Vector2(190, GameCoinsGroup.ICON_POSITION.Y), new Vector2(310, 96));
        var icon = DialogKit.Icon(box.Transform, "addCoinRect", "ui_icon_coin", new Vector2(-112, 0), new Vector2(92, 92));
        // Hung in the box, so the landing point follows the balance if the box is moved.
        d.addCoinRect = icon.RectTransform;
        var counter = box.GameObject.AddComponent<BalanceCounter>();
        // The "0" lasts only until BalanceCounter.Start writes the real balance.
        counter.coinTxt = DialogKit.Label(box.Transform, "coinTxt", "0", 52, new Vector2(40, 0), new Vector2(210, 84));
        counter.coinTxt.Alignment = TextAnchor.MiddleLeft;
    }

    /// <summary>
    /// Adds the light sweep to a banner. Its band sits at Y -42, the same height as the title text,
    /// so the two must be moved together.
    /// </summary>
    private static void Shine(Transform banner)
    {
        // The sweep runs along the ribbon, under the title.
        var maskObject = Ui("ShineMask", banner, DialogKit.CENTER, new Vector2(0, -42), new Vector2(600, 96));
        var mask = maskObject.GetComponent<RectTransform>()!;
        // At 110 units the strip is taller than the 96-unit band, which leaves slack for its tilt.
        var strip = Ui("ScanLight", maskObject.Transform, DialogKit.CENTER, Vector2.Zero, new Vector2(46, 110));
        var image = strip.AddComponent<Image>();
        image.Sprite = DialogKit.Find("ui_white");
        image.Color = new Color(1, 1, 1, 0.35f);
        image.RaycastTarget = false;
        strip.Transform.LocalRotation = -20;
        // Hidden at first, so no still strip of light lies across the title before a sweep.
        strip.SetActive(false);
        var scan = maskObject.AddComponent<ScanLight>();
        scan.isStart = false;
        scan.time = 0.6f;
        scan.interval = 1.6f;
        scan.maskRect = mask;
        scan.scanRect = strip.GetComponent<RectTransform>();
        scan.scanImage = image;
    }

    /// <summary>
    /// Lays out previous, current and next level as circles at X -270, 0 and 270, with bars at -135
    /// and 135 between them. On the left the circle ends at -214, the bar runs from -185 to -85 and
    /// the current circle begins at -75. Resizing a circle or a bar changes these gaps.
    /// </summary>
    private static void LevelStrip(LevelEndView d, Transform panel, bool withLastImage)
    {
        var holder = Ui("LevelInfo", panel, DialogKit.CENTER, new Vector2(0, 170), new Vector2(800, 160));
        // The holder fixes the place in the panel and the inner strip rests at zero, so moving the
        // strip never needs the holder's offset.
        var strip = Ui("levelInfoTransform", holder.Transform, DialogKit.CENTER, Vector2.Zero, new Vector2(800, 160));
        d.levelInfoTransform = strip.Transform;
        var last = Ui("LastLevel", strip.Transform, DialogKit.CENTER, new Vector2(-270, 0), new Vector2(120, 120));
        DialogKit.Icon(last.Transform, "Circle", "ui_circle", Vector2.Zero, new Vector2(112, 112)).Color = STRIP_GREY;
        d.lastLevelText = DialogKit.Label(last.Transform, "lastLevelText", "1", 54, new Vector2(0, 2), new Vector2(120, 90));
        // Skipped for the lose screen; the circles keep their places either way.
        if (withLastImage)
        {
            d.lastLevelImage = DialogKit.Icon(strip.Transform, "lastLevelImage", "ui_white", new Vector2(-135, 0), new Vector2(100, 14));
            d.lastLevelImage.Color = STRIP_GREY;
        }
        var current = Ui("CurrentLevel", strip.Transform, DialogKit.CENTER, Vector2.Zero, new Vector2(150, 150));
        DialogKit.Icon(current.Transform, "Circle", "ui_circle", Vector2.Zero, new Vector2(150, 150)).Color = DialogKit.GOLD;
        d.currentLevelText = DialogKit.Label(current.Transform, "currentLevelText", "1", 70, new Vector2(0, 2), new Vector2(150, 110));
        d.nextLevelImage = DialogKit.Icon(strip.Transform, "nextLevelImage", "ui_white", new Vector2(135, 0), new Vector2(100, 14));
        d.nextLevelImage.Color = STRIP_GREY;
        var next = Ui("NextLevel", strip.Transform, DialogKit.CENTER, new Vector2(270, 0), new Vector2(120, 120));
        DialogKit.Icon(next.Transform, "Circle", "ui_circle", Vector2.Zero, new Vector2(112, 112)).Color = DialogKit.GREEN;
        d.nextLevelText = DialogKit.Label(next.Transform, "nextLevelText", "2", 54, new Vector2(0, 2), new Vector2(120, 90));
    }

    /// <summary>
    /// Puts the coin and the amount side by side at height y in the panel. The icon ends at X -65
    /// and the text box begins at -60; left alignment keeps the first digit next to the coin for
    /// short and long amounts alike.
    /// </summary>
    private static void Coins(LevelEndView d, Transform panel, float y)
    {
        d.coinImage = DialogKit.Icon(panel, "coinImage", "ui_icon_coin", new Vector2(-130, y), new Vector2(130, 130));
        d.coinText = DialogKit.Label(panel, "coinText", "0", 100, new Vector2(90, y), new Vector2(300, 130));
        d.coinText.Alignment = TextAnchor.MiddleLeft;
    }

    /// <summary>The video offer: its video face (which carries the advert control) and its stand-by face in one place.</summary>
    private static AdRewardButton VideoOffer(Dialog dialog, Transform parent, Vector2 at, string label, AdPlacement placement)
    {
        // Both faces hang in this holder at the same spot and size, so moving the holder moves the
        // whole offer.
        var holder = Ui("adRewardButton", parent, DialogKit.CENTER, at, new Vector2(620, 170));
        // With an empty label DialogKit.Button adds no text of its own. The label is added below,
        // shifted right to begin at -160, because the icon takes the space from -265 to -165.
        var video = DialogKit.Button(holder.Transform, "videoButton", DialogKit.FACE_BLUE, "", DialogKit.CENTER, Vector2.Zero, new Vector2(620, 170));
        DialogKit.Icon(video.Transform, "Icon", "ui_icon_video", new Vector2(-215, 6), new Vector2(100, 100));
        DialogKit.Label(video.Transform, "Text", label, 58, new Vector2(60, 6), new Vector2(440, 120));
        var standBy = DialogKit.Button(holder.Transform, "unvideoButton", DialogKit.FACE_OFF, "", DialogKit.CENTER, Vector2.Zero, new Vector2(620, 170));
        DialogKit.Icon(standBy.Transform, "Icon", "ui_icon_video", new Vector2(-215, 6), new Vector2(100, 100)).Color = new Color(1, 1, 1, 0.5f);
        DialogKit.Label(standBy.Transform, "Text", "No video now", 52, new Vector2(60, 6), new Vector2(440, 120), DialogKit.SOFT_TEXT);
        // Makes AnimatedButton refuse presses. The face does not change, since no normal and
        // disabled sprites are set on it.
        standBy.Interactable = false;
        // Added to the video face itself, so onRewarded must be reached through this control and
        // not through the holder.
        var offer = video.GameObject.AddComponent<AdRewardButton>();
        // The video service takes the placement as a plain integer, hence the cast.
        offer.adViewId = (int)placement;
        offer.unVideoButton = standBy;
        // The fields belong to the concrete dialogs and not to Dialog, so the type decides where
        // the offer is stored. Level ends get both faces, while revive gets the control alone. For
        // another dialog type nothing is stored and the caller has only the return value.
        switch (dialog)
        {
            case LevelEndView end:
                end.adRewardButton = offer;
                end.videoButton = video;
                end.unvideoButton = standBy;
                break;
            case ReviveDialog revive:
                revive.adRewardButton = offer;
                break;
        }
        return offer;
    }

    /// <summary>
    /// Hangs its content on DialogKit.Frame, which starts at local Y 1800 and slides to 0. Anything
    /// that should slide along has to be a child of the frame and not of the dialog.
    /// </summary>
    private static GameObject BuildRevive()
    {
        var d = DialogKit.NewDialog<ReviveDialog>(ReviveDialog.NAME);
        var frame = DialogKit.Frame(d, new Vector2(860, 1000));
        DialogKit.Title(frame.Transform, "Revive?");
        var ring = Ui("Countdown", frame.Transform, DialogKit.CENTER, new Vector2(0, 170), new Vector2(340, 340));
        // A full, dim ring of the same size as fillImage, so the part of the countdown already
        // gone still shows as a track.
        var back = DialogKit.Icon(ring.Transform, "Track", "ui_countdown_ring", Vector2.Zero, new Vector2(320, 320));
        back.Color = new Color(0, 0, 0, 0.35f);
        d.bgFillImage = DialogKit.Icon(ring.Transform, "bgFillImage", "ui_glow", Vector2.Zero, new Vector2(340, 340));
        d.bgFillImage.Color = DialogKit.GOLD with { A = 0.35f };
        d.fillImage = DialogKit.Icon(ring.Transform, "fillImage", "ui_countdown_ring", Vector2.Zero, new Vector2(320, 320));
        d.fillImage.Color = DialogKit.GOLD;
        // Glow and ring get the same method and origin, so equal fill amounts cover the same
        // sector and their edges stay together.
        foreach (var fill in new[] { d.bgFillImage, d.fillImage })
        {
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Radial360;
            fill.FillOrigin = 2;
        }
        d.timeText = DialogKit.Label(ring.Transform, "timeText", "4", 150, new Vector2(0, 6), new Vector2(260, 200));

        // Left without a label because its face has three parts: the word from -240 to 60, the gem
        // from 78 to 162 and the price from 160 to 270, all within the half width of 310. The
        // price is a separate text, so it can change without touching the word.
        d.diamondButton = DialogKit.Button(frame.Transform, "diamondButton", DialogKit.FACE_ON, "", DialogKit.CENTER, new Vector2(0, -140), new Vector2(620, 170));
        DialogKit.Label(d.diamondButton.Transform, "Text", "Revive", 62, new Vector2(-90, 6), new Vector2(300, 120));
        DialogKit.Icon(d.diamondButton.Transform, "Gem", "ui_icon_gem", new Vector2(120, 6), new Vector2(84, 84));
        d.diamondText = DialogKit.Label(d.diamondButton.Transform, "diamondText", "10", 62, new Vector2(215, 6), new Vector2(110, 110));
        // Parented to the frame so that the offer slides in with it; the call also sets the
        // adRewardButton used next.
        VideoOffer(d, frame.Transform, new Vector2(0, -330), "Free revive", AdPlacement.Revive);
        d.adRewardButton!.onRewarded.AddListener(d.AdRewardEvent);
        return d.GameObject;
    }

    private static GameObject BuildPause()
    {
        var d = DialogKit.NewDialog<PauseDialog>(PauseDialog.NAME);
        // Keeps the tint but starts transparent, so the dialog's fade has somewhere to rise from.
        d.background!.Color = DIM with { A = 0 };
        DialogKit.Icon(d.Transform, "Icon", "ui_icon_pause", new Vector2(0, 420), new Vector2(200, 200));
        DialogKit.Label(d.Transform, "Title", "PAUSED", 120, new Vector2(0, 230), new Vector2(800, 160), DialogKit.GOLD);
        // Groups hand and text under one transform so they scale together. It is no button: its
        // parts ignore presses, which go through to the backdrop.
        var hint = Ui("continueImage", d.Transform, DialogKit.CENTER, new Vector2(0, -20), new Vector2(800, 240));
        hint.Transform.LocalScale = new Vector3(0.9f);
        DialogKit.Icon(hint.Transform, "Hand", "ui_tutorial_hand", new Vector2(0, 50), new Vector2(130, 160));
        DialogKit.Label(hint.Transform, "Text", "Tap to continue", 64, new Vector2(0, -90), new Vector2(760, 100));
        d.continueImage = hint.Transform;
        d.homeButton = DialogKit.Button(d.Transform, "homeButton", DialogKit.FACE_RED, "", DialogKit.CENTER, new Vector2(0, -420), new Vector2(440, 150));
        DialogKit.Icon(d.homeButton.Transform, "Icon", "ui_icon_home", new Vector2(-110, 6), new Vector2(86, 86));
        DialogKit.Label(d.homeButton.Transform, "Text", "Home", 62, new Vector2(50, 6), new Vector2(240, 110));
        return d.GameObject;
    }

    private static GameObject BuildBossAttack()
    {
        var d = DialogKit.NewDialog<BossAttackDialog>(BossAttackDialog.NAME);
        // The alpha starts at 0 because BossAttackDialog turns the standard fade off and raises
        // this red tint itself, to only 0.2.
        d.background!.Color = new Color(0.3f, 0f, 0.05f, 0f);
        d.topImg = HazardBar(d.Transform, "topImg", top: true);
        d.bottomImg = HazardBar(d.Transform, "bottomImg", top: false);
        // Entrance scales this line up from zero and then grows its height from 8 to 150 at
        // unchanged width. It shares Y 80 with the tip frame, so it becomes the band behind the
        // frame; move both together.
        var line = Ui("tipsLine", d.Transform, DialogKit.CENTER, new Vector2(0, 80), new Vector2(1080, 8));
        var lineImage = line.AddComponent<Image>();
        lineImage.Sprite = DialogKit.Find("ui_white");
        lineImage.Color = new Color(0.05f, 0.02f, 0.03f, 0.75f);
        lineImage.RaycastTarget = false;
        d.tipsLine = line.GetComponent<RectTransform>();
        var frame = DialogKit.Icon(d.Transform, "tipsFrame", "ui_boss_warning_banner", new Vector2(0, 80), new Vector2(1040, 250));
        // Prepare flattens this transform to zero width and Entrance opens it again. The tip is
        // its child, so it is revealed along with it.
        d.tipsFrame = frame.Transform;
        d.tipsTxt = DialogKit.Label(frame.Transform, "tipsTxt", "", 52, Vector2.Zero, new Vector2(720, 170));
        // The tip comes from the dialog's context with any length, so it has to break into lines
        // inside the 720-unit box.
        d.tipsTxt.Wrap = true;
        DialogKit.Label(d.Transform, "Title", "BOSS FIGHT", 110, new Vector2(0, 330), new Vector2(900, 150), DialogKit.GOLD);
        // Prepare hides this object and the end of the entrance shows it, just when a tap starts
        // to count.
        var hint = Ui("continueImage", d.Transform, DialogKit.CENTER, new Vector2(0, -220), new Vector2(700, 110));
        DialogKit.Label(hint.Transform, "Text", "Tap to fight!", 70, Vector2.Zero, new Vector2(700, 110));
        d.continueImage = hint.Transform;
        return d.GameObject;
    }

    /// <summary>
    /// Builds one edge bar, flush with the top or the bottom of the screen, and returns the rect
    /// that Entrance slides.
    /// </summary>
    private static RectTransform HazardBar(Transform parent, string name, bool top)
    {
        var anchor = top ? DialogKit.TOP : DialogKit.BOTTOM;
        var bar = Ui(name, parent, anchor, Vector2.Zero, new Vector2(1080, 150));
        var rect = bar.GetComponent<RectTransform>()!;
        // With pivot and anchor on the same edge, position 0 means flush with it and one bar
        // height means just outside. Entrance depends on this: the top bar starts at 150 and the
        // bottom one at -150, and both move to 0.
        rect.Pivot = anchor;
        rect.AnchoredPosition = Vector2.Zero;
        var band = bar.AddComponent<Image>();
        band.Sprite = DialogKit.Find("ui_white");
        band.Color = Color.FromHex("#3A0A10");
        band.RaycastTarget = false;
        // Five stripes of 216 units fill the 1080-wide bar exactly: their centres run from -432 to
        // 432 and their ends reach -540 and 540. The offset of 20 moves them towards the middle of
        // the screen, down in the top bar and up in the bottom one.
        for (int i = 0; i < 5; i++)
            DialogKit.Icon(bar.Transform, "Stripe" + i, "ui_hazard_bar", new Vector2(-432 + i * 216, top ? -20 : 20), new Vector2(216, 64));
        return rect;
    }

    private static GameObject BuildNewbie()
    {
        var d = DialogKit.NewDialog<NewbieDialog>(NewbieDialog.NAME);
        // A soft light on the hero's start, where the hand shows the move.
        var mask = Ui("maskImage", d.Transform, DialogKit.CENTER, new Vector2(0, -550), new Vector2(760, 760));
        d.maskImage = mask.AddComponent<Image>();
        d.maskImage.Sprite = DialogKit.Find("ui_glow");
        // Starts fully transparent, so the light is unseen until its alpha is raised.
        d.maskImage.Color = Color.FromHex("#E9EEF2") with { A = 0 };
        d.maskImage.RaycastTarget = false;
        var move = Ui("moveTextImage", d.Transform, DialogKit.CENTER, new Vector2(0, 430), new Vector2(900, 480));
        DialogKit.Icon(move.Transform, "Picture", "ui_tutorial_move", new Vector2(0, 60), new Vector2(480, 320));
        DialogKit.Label(move.Transform, "Text", "Drag anywhere to steer", 60, new Vector2(0, -160), new Vector2(880, 90));
        d.moveTextImage = move;
        // Takes the same place and size as the move hint, so the two must not be active together;
        // this one therefore starts inactive.
        var care = Ui("careTextImage", d.Transform, DialogKit.CENTER, new Vector2(0, 430), new Vector2(900, 480));
        DialogKit.Icon(care.Transform, "Picture", "ui_tutorial_care", new Vector2(0, 60), new Vector2(480, 320));
        DialogKit.Label(care.Transform, "Text", "Don't touch the monsters!", 60, new Vector2(0, -160), new Vector2(880, 90), DialogKit.GOLD);
        care.SetActive(false);
        d.careTextImage = care;
        // Lies close to the centre of the light at (0, -550); if one is moved, the other should
        // follow.
        var hand = Ui("handTransform", d.Transform, DialogKit.CENTER, new Vector2(70, -560), new Vector2(180, 220));
        var handImage = hand.AddComponent<Image>();
        handImage.Sprite = DialogKit.Find("ui_tutorial_hand");
        handImage.RaycastTarget = false;
        d.handTransform = hand.Transform;
        d.nextButton = DialogKit.Button(d.Transform, "nextButton", DialogKit.FACE_ON, "Next", DialogKit.CENTER, new Vector2(0, -760), new Vector2(400, 140));
        // Inactive at first, so the tutorial cannot be advanced by this button until something
        // activates it.
        d.nextButton.GameObject.SetActive(false);
        return d.GameObject;
    }

    private static GameObject BuildNewHero()
    {
        var d = DialogKit.NewDialog<NewHeroDialog>(NewHeroDialog.NAME);
        d.background!.Color = DIM;
        // Shares its centre (0, 60) with the hero picture. At 1000 against 560 units, the rays
        // stick out 220 on each side.
        d.lightImage = DialogKit.Icon(d.Transform, "lightImage", "ui_rays", new Vector2(0, 60), new Vector2(1000, 1000));
        d.lightImage.Color = DialogKit.GOLD with { A = 0.6f };
        d.heroImage = DialogKit.Icon(d.Transform, "heroImage", "new_hero_1", new Vector2(0, 60), new Vector2(560, 560));
        var holder = Ui("Title", d.Transform, DialogKit.CENTER, new Vector2(0, 560), new Vector2(760, 150));
        // The holder keeps the place at Y 560 while the ribbon inside rests at zero, so the ribbon
        // can be moved or scaled around its own origin. DialogKit.Title would return the text,
        // whereas the dialog keeps the ribbon's rect.
        var title = Ui("titleRectTransform", holder.Transform, DialogKit.CENTER, Vector2.Zero, new Vector2(760, 150));
        var ribbon = title.AddComponent<Image>();
        ribbon.Sprite = DialogKit.Find("ui_panel_header");
        ribbon.Type = ImageType.Sliced;
        ribbon.RaycastTarget = false;
        DialogKit.Label(title.Transform, "Text", "New hero!", 76, new Vector2(0, 8), new Vector2(640, 130));
        d.titleRectTransform = title.GetComponent<RectTransform>();
        DialogKit.Label(d.Transform, "Hint", "Unlocked by your win", 50, new Vector2(0, -330), new Vector2(900, 90), DialogKit.SOFT_TEXT);
        d.getButton = DialogKit.Button(d.Transform, "getButton", DialogKit.FACE_ON, "Great!", DialogKit.CENTER, new Vector2(0, -560), new Vector2(460, 150), 64);
        return d.GameObject;
    }
}
