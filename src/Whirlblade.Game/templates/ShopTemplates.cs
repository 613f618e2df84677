/*
 * Builds the shop's rows, dialogs and home-screen widgets from DialogKit parts and wires their
 * buttons to the components that do the work. RegisterAll registers the row builders by resource
 * path and the dialog builders by dialog name. The bank dialog does not build rows itself: it
 * loads the row templates by those same paths and keeps them with the grids that hold the rows.
 * Each builder creates the component first, fills its fields with the parts it needs, and returns
 * the root object. Helpers at the end share the pieces that recur, such as gem prices, counters
 * and video buttons.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.UI;
using static Whirlblade.Engine.UI.UiLayout;

/// <summary>
/// The shop family's templates: the shop and its rows, the energy and coin-box dialogs, the coin notice
/// and the feedback dialogs. Sizes are canvas units of the 1080-wide reference canvas.
/// </summary>
internal static class ShopTemplates
{
    public const string GEM_ROW = "Prefabs/Shop/IapRow";
    public const string COIN_ROW = "Prefabs/Shop/CoinIap";
    public const string ENERGY_ROW = "Prefabs/Shop/EnergyIap";

    /// <summary>
    /// Grids reserve whole cells while the tiles are 20 units smaller each way, so a gem tile
    /// measures 280 by 270 and neighbours keep a gap of 20.
    /// </summary>
    public static readonly Vector2 GEM_CELL = new(300, 290);
    public static readonly Vector2 COIN_CELL = new(300, 300);
    public static readonly Color ROW_TINT = Color.FromHex("#2C4152");

    /// <summary>
    /// The row paths must be registered before the bank dialog is built, because BuildBank loads
    /// them.
    /// </summary>
    public static void RegisterAll()
    {
        Resources.RegisterTemplate(GEM_ROW, BuildGemRow);
        Resources.RegisterTemplate(COIN_ROW, BuildCoinRow);
        Resources.RegisterTemplate(ENERGY_ROW, BuildEnergyRow);
        DialogTemplates.Register(BankDialog.NAME, BuildBank);
        DialogTemplates.Register(ConversionLimitDialog.NAME, BuildConversionLimit);
        DialogTemplates.Register(ADEnergyGetDialog.NAME, BuildEnergy);
        DialogTemplates.Register(UICollectCoinBox.NAME, BuildCoinBox);
        DialogTemplates.Register(MoneyBankDialog.NAME, BuildMoneyBank);
        DialogTemplates.Register(PeedBackPanelDialog.NAME, BuildFeedbackPanel);
        DialogTemplates.Register(FeedBackDialog.NAME, BuildFeedback);
    }

    /// <summary>The home screen's coin box widget under <paramref name="parent"/>; collected coins fly to <paramref name="coinTarget"/>.</summary>
    public static CoinCollectionBox BuildCoinBoxWidget(Transform parent, Vector2 anchor, Vector2 position, Transform? coinTarget)
    {
        var go = Ui("CoinCollectionBox", parent, anchor, position, new Vector2(190, 210));
        // Wakes once wired: the box listens to its button when enabled.
        go.SetActive(false);
        // Image and button sit on the widget's root, so the whole round face is the touch area and
        // the parts below are its children.
        go.AddComponent<Image>().Sprite = DialogKit.Find("ui_button_round");
        var box = go.AddComponent<CoinCollectionBox>();
        box.collectButton = go.AddComponent<AnimatedButton>();
        box.initCointarget = DialogKit.Icon(go.Transform, "Box", "ui_coin_box", new Vector2(0, 22), new Vector2(120, 110)).Transform;
        var ring = DialogKit.Icon(go.Transform, "Progress", "ui_countdown_ring", new Vector2(0, 22), new Vector2(170, 170));
        ring.Color = DialogKit.GOLD;
        // A filled image can show just a part of the ring, which lets the box use it as a progress
        // gauge through mImage.
        ring.Type = ImageType.Filled;
        box.mImage = ring;
        box.mCoinCountText = DialogKit.Label(go.Transform, "Count", "0", 40, new Vector2(0, -80), new Vector2(200, 56));
        box.cointarget = coinTarget;
        go.SetActive(true);
        return box;
    }

    /// <summary>The home screen's energy meter with its refill countdown under the count.</summary>
    public static EnergyManager BuildEnergyMeter(Transform parent, Vector2 anchor, Vector2 position)
    {
        var inset = DialogKit.Inset(parent, "EnergyManager", anchor, position, new Vector2(300, 90));
        DialogKit.Icon(inset.Transform, "Icon", "ui_icon_energy", new Vector2(-110, 0), new Vector2(76, 76));
        var meter = inset.GameObject.AddComponent<EnergyManager>();
        meter.textEnergy = DialogKit.Label(inset.Transform, "Value", "", 46, new Vector2(30, 2), new Vector2(200, 70));
        // Anchored to the meter's bottom edge and moved 30 units down, so the countdown hangs over
        // the edge and clears the count.
        var panel = Ui("Countdown", inset.Transform, DialogKit.BOTTOM, new Vector2(0, -30), new Vector2(200, 50));
        meter.textTimeRd = DialogKit.Label(panel.Transform, "Time", "", 36, Vector2.Zero, new Vector2(200, 50), DialogKit.SOFT_TEXT);
        return meter;
    }

    /// <summary>The free-energy button, shown while energy is low.</summary>
    public static ADEnergyBtn BuildFreeEnergyButton(Transform parent, Vector2 anchor, Vector2 position)
    {
        var button = DialogKit.IconButton(parent, "ADEnergyBtn", "ui_icon_energy", anchor, position);
        DialogKit.Icon(button.Transform, "Video", "ui_icon_video", new Vector2(40, -40), new Vector2(56, 56));
        // The component goes on the button's own object, so hiding that object hides the video
        // badge with it.
        var free = button.GameObject.AddComponent<ADEnergyBtn>();
        button.onClick.AddListener(free.OnClickADEnergyBtn);
        return free;
    }

    /// <summary>
    /// Lays out three counters and three sections from top to bottom, then gives the dialog what it
    /// needs to fill the grids: the row templates and the pack pictures. No row is created here.
    /// </summary>
    private static GameObject BuildBank()
    {
        var dialog = DialogKit.NewDialog<BankDialog>(BankDialog.NAME);
        var frame = DialogKit.Frame(dialog, new Vector2(1010, 1700)).Transform;
        DialogKit.Title(frame, "Shop");
        DialogKit.CloseButton(frame).onClick.AddListener(dialog.OnCloseButtonPressed);

        // Counter returns the transform of the icon, which the dialog keeps as the target for this
        // currency. The two lambdas say which amount to read and which event announces a change.
        dialog.coinTarget = Counter(frame, "Coins", "ui_icon_coin", new Vector2(-320, 680), p => p.MCoin, p => p.RefreshGoldAction);
        dialog.gemTarget = Counter(frame, "Gems", "ui_icon_gem", new Vector2(0, 680), p => p.MDiamond, p => p.RefreshDiamondAction);
        dialog.energyTarget = Counter(frame, "Energy", "ui_icon_energy", new Vector2(320, 680), p => p.MEnergy, p => p.RefreshEnergyAction);

        Section(frame, "Gems", 585);
        // The grid is two cells of 290 tall and centred on 290, so it covers the height from 0 to
        // 580 in the frame.
        dialog.gemIapParent = Grid(frame, "GemRows", new Vector2(0, 290), GEM_CELL);
        Section(frame, "Coins", -70);
        dialog.coinIapParent = Grid(frame, "CoinRows", new Vector2(0, -250), COIN_CELL);
        Section(frame, "Energy", -460);
        dialog.energyIapParent = Grid(frame, "EnergyRow", new Vector2(0, -640), new Vector2(920, 200));

        // Only the templates are fetched here, by the paths that RegisterAll uses; renaming a path
        // constant keeps both sides in step, a literal would not.
        dialog.iapRowTemplate = Resources.Load<ObjectTemplate>(GEM_ROW);
        dialog.coinTemplate = Resources.Load<ObjectTemplate>(COIN_ROW);
        dialog.energyTemplate = Resources.Load<ObjectTemplate>(ENERGY_ROW);
        // Bigger packs, bigger piles: the largest pile serves the three top packs.
        foreach (int pile in new[] { 0, 1, 2, 3, 3, 3 }) dialog.gemSprites.Add(DialogKit.Find("ui_gem_pack_" + pile));
        // The list position is the pack number, so these must be added in ascending order.
        for (int i = 0; i < 3; i++) dialog.coinSprites.Add(DialogKit.Find("ui_coin_pack_" + i));
        return dialog.GameObject;
    }

    /// <summary>
    /// The row fills in the texts: gem amount and price start empty. The buy button's own caption
    /// stays empty too, because the price is a separate label that the row holds as priceText.
    /// </summary>
    private static GameObject BuildGemRow()
    {
        var tile = Tile("IapRow", GEM_CELL - new Vector2(20, 20));
        var row = tile.AddComponent<IapRow>();
        row.iconImg = DialogKit.Icon(tile.Transform, "Icon", "ui_gem_pack_0", new Vector2(0, 50), new Vector2(180, 150));
        row.numCoinsText = DialogKit.Label(tile.Transform, "Gems", "", 50, new Vector2(0, -40), new Vector2(260, 60));
        var buy = DialogKit.Button(tile.Transform, "Buy", DialogKit.FACE_ON, "", DialogKit.CENTER, new Vector2(0, -100), new Vector2(240, 76));
        row.priceText = DialogKit.Label(buy.Transform, "Price", "", 42, new Vector2(0, 4), new Vector2(220, 60));
        // The handler belongs to the row on this same tile, so each tile built from the template
        // buys its own pack.
        buy.onClick.AddListener(row.OnPurchaseButtonPressed);
        return tile;
    }

    /// <summary>
    /// Like the gem row, but paid in gems, so the price comes from GemPrice with the gem icon
    /// beside it.
    /// </summary>
    private static GameObject BuildCoinRow()
    {
        var tile = Tile("CoinIap", COIN_CELL - new Vector2(20, 20));
        var row = tile.AddComponent<CoinIap>();
        row.iconImg = DialogKit.Icon(tile.Transform, "Icon", "ui_coin_pack_0", new Vector2(0, 55), new Vector2(180, 150));
        row.rewardTxt = DialogKit.Label(tile.Transform, "Coins", "", 50, new Vector2(0, -35), new Vector2(260, 60));
        var buy = DialogKit.Button(tile.Transform, "Buy", DialogKit.FACE_BLUE, "", DialogKit.CENTER, new Vector2(0, -100), new Vector2(240, 76));
        // The row gets the button's image together with the grey face, so it can swap the face
        // without searching for either.
        row.buttonImg = buy.GameObject.GetComponent<Image>();
        row.grayBtnSprite = DialogKit.Find(DialogKit.FACE_OFF);
        row.priceTxt = GemPrice(buy.Transform);
        buy.onClick.AddListener(row.OnClickEvent);
        return tile;
    }

    /// <summary>
    /// A single wide tile, 20 units smaller each way than the 920 by 200 cell of the energy grid.
    /// Its pack picture is fixed, so the row has no image field to set.
    /// </summary>
    private static GameObject BuildEnergyRow()
    {
        var tile = Tile("EnergyIap", new Vector2(900, 180));
        var row = tile.AddComponent<EnergyIap>();
        DialogKit.Icon(tile.Transform, "Icon", "ui_energy_pack", new Vector2(-320, 0), new Vector2(180, 150));
        DialogKit.Icon(tile.Transform, "Bolt", "ui_icon_energy", new Vector2(-130, 0), new Vector2(70, 70));
        row.rewardTxt = DialogKit.Label(tile.Transform, "Energy", "", 64, new Vector2(-20, 0), new Vector2(160, 80));
        // Left alignment lets the number grow away from the bolt: the label starts at -20 - 80 =
        // -100, next to the bolt's right edge at -130 + 35 = -95.
        row.rewardTxt.Alignment = TextAnchor.MiddleLeft;
        var buy = DialogKit.Button(tile.Transform, "Buy", DialogKit.FACE_BLUE, "", DialogKit.CENTER, new Vector2(280, 0), new Vector2(260, 100));
        row.priceTxt = GemPrice(buy.Transform);
        buy.onClick.AddListener(row.OnClickEvent);
        return tile;
    }

    /// <summary>
    /// A plain notice: the corner button and OK both just close it, and it has no fields to fill.
    /// </summary>
    private static GameObject BuildConversionLimit()
    {
        var dialog = DialogKit.NewDialog<ConversionLimitDialog>(ConversionLimitDialog.NAME);
        var frame = DialogKit.Frame(dialog, new Vector2(860, 620)).Transform;
        DialogKit.Title(frame, "Sold out");
        DialogKit.CloseButton(frame).onClick.AddListener(() => dialog.Close());
        DialogKit.Icon(frame, "Clock", "ui_icon_clock", new Vector2(0, 90), new Vector2(130, 130));
        DialogKit.Label(frame, "Text", "You already took this offer today.\nCome back tomorrow!", 50, new Vector2(0, -60), new Vector2(760, 150), DialogKit.SOFT_TEXT);
        DialogKit.Button(frame, "Ok", DialogKit.FACE_ON, "OK", DialogKit.BOTTOM, new Vector2(0, 110), new Vector2(340, 120))
            .onClick.AddListener(() => dialog.Close());
        return dialog.GameObject;
    }

    private static GameObject BuildEnergy()
    {
        var dialog = DialogKit.NewDialog<ADEnergyGetDialog>(ADEnergyGetDialog.NAME);
        var frame = DialogKit.Frame(dialog, new Vector2(900, 1000)).Transform;
        DialogKit.Title(frame, "Energy");
        DialogKit.CloseButton(frame).onClick.AddListener(dialog.OnClickCloseBtn);
        var glow = DialogKit.Icon(frame, "Glow", "ui_glow", new Vector2(0, 170), new Vector2(420, 420));
        // The with expression makes a copy at half opacity; the shared GOLD keeps its own alpha.
        glow.Color = DialogKit.GOLD with { A = 0.5f };
        DialogKit.Icon(frame, "Pack", "ui_energy_pack", new Vector2(0, 170), new Vector2(300, 250));
        DialogKit.Icon(frame, "Bolt", "ui_icon_energy", new Vector2(-70, -20), new Vector2(80, 80));
        dialog.mCountText = DialogKit.Label(frame, "Count", "20", 80, new Vector2(40, -20), new Vector2(200, 100));
        DialogKit.Label(frame, "Hint", "Out of energy? Get more and keep playing.", 40, new Vector2(0, -110), new Vector2(800, 70), DialogKit.SOFT_TEXT);

        // The holder of the video buttons and the grey button below share one position and size.
        // The dialog receives both objects, so it can show one in place of the other without
        // moving the layout.
        var videos = Ui("VideoButtons", frame, DialogKit.CENTER, new Vector2(-200, -300), new Vector2(340, 130));
        dialog.mAbleADBtn = videos;
        VideoButton(videos.Transform, AdPlacement.LiveRefill, "Free", dialog.OnRewardAdEvent);
        // No listener is added to this grey button, so a tap on it leads nowhere.
        dialog.mDisableADBtn = DialogKit.Button(frame, "NoVideo", DialogKit.FACE_OFF, "Free", DialogKit.CENTER, new Vector2(-200, -300), new Vector2(340, 130)).GameObject;

        var buy = DialogKit.Button(frame, "Buy", DialogKit.FACE_BLUE, "", DialogKit.CENTER, new Vector2(200, -300), new Vector2(340, 130));
        // Only the font size differs from the default; the gem stays at x = -40 and the amount at
        // x = 50.
        dialog.mCostText = GemPrice(buy.Transform, 56);
        buy.onClick.AddListener(dialog.OnClickBankBtn);
        return dialog.GameObject;
    }

    /// <summary>
    /// Two ways of multiplying the coins stand side by side under the plain Collect button: a video
    /// for x2 and gems for x3. The dialog animates the picture in the middle through the transforms
    /// it is given.
    /// </summary>
    private static GameObject BuildCoinBox()
    {
        var dialog = DialogKit.NewDialog<UICollectCoinBox>(UICollectCoinBox.NAME);
        // Turns the backdrop into a button for taps outside the frame, as the hint at the bottom
        // promises. The dialog gets it through bgButton; no listener is added here. NewDialog must
        // have set the background, since it is dereferenced at once.
        dialog.bgButton = dialog.background!.GameObject.AddComponent<AnimatedButton>();
        // A backdrop should react without the press animation and click sound of an ordinary
        // button, so both are switched off.
        dialog.bgButton.hasAnim = false;
        dialog.bgButton.isSound = false;
        var frame = DialogKit.Frame(dialog, new Vector2(900, 1180)).Transform;
        // The group sits on the frame, not on the dialog's root, so fading it affects the frame's
        // whole content but leaves the backdrop alone.
        dialog.frameCanvasGroup = frame.GameObject.AddComponent<CanvasGroup>();
        DialogKit.Title(frame, "Coin box");

        // Rays, glow, shadow and box are created from back to front; keep this order when adding a
        // part to the picture.
        var light = DialogKit.Icon(frame, "Light", "ui_rays", new Vector2(0, 230), new Vector2(620, 620));
        light.Color = DialogKit.GOLD with { A = 0.45f };
        dialog.mLight = light.Transform;
        var stage = DialogKit.Icon(frame, "Stage", "ui_glow", new Vector2(0, 150), new Vector2(520, 200));
        stage.Color = DialogKit.GOLD with { A = 0.6f };
        dialog.mStage = stage.Transform;
        var shadow = DialogKit.Icon(frame, "Shadow", "ui_circle", new Vector2(0, 110), new Vector2(360, 70));
        shadow.Color = new Color(0f, 0f, 0f, 0.35f);
        dialog.mShadow = shadow.Transform;
        dialog.mCoins = DialogKit.Icon(frame, "Box", "ui_coin_box", new Vector2(0, 220), new Vector2(300, 275)).Transform;

        DialogKit.Icon(frame, "Coin", "ui_icon_coin", new Vector2(-90, -10), new Vector2(80, 80));
        dialog.mCoinText = DialogKit.Label(frame, "Count", "", 80, new Vector2(40, -10), new Vector2(260, 100));

        DialogKit.Button(frame, "Collect", DialogKit.FACE_ON, "Collect", DialogKit.CENTER, new Vector2(0, -160), new Vector2(500, 120))
            .onClick.AddListener(dialog.OnClickGitBtn);
        // Same arrangement as in the energy dialog: the video holder and the grey button occupy
        // one spot, and the dialog has a reference to each.
        var videos = Ui("VideoButtons", frame, DialogKit.CENTER, new Vector2(-200, -320), new Vector2(340, 130));
        dialog.mAbleADBtn = videos;
        VideoButton(videos.Transform, AdPlacement.MultiplicityCoins, "x2", dialog.OnAdRewardEvent);
        dialog.mDisableADBtn = DialogKit.Button(frame, "NoVideo", DialogKit.FACE_OFF, "x2", DialogKit.CENTER, new Vector2(-200, -320), new Vector2(340, 130)).GameObject;
        dialog.buyBtn = DialogKit.Button(frame, "Triple", DialogKit.FACE_BLUE, "", DialogKit.CENTER, new Vector2(200, -320), new Vector2(340, 130));
        var label = DialogKit.Label(dialog.buyBtn.Transform, "Times", "x3", 52, new Vector2(-90, 4), new Vector2(100, 80));
        label.Alignment = TextAnchor.MiddleCenter;
        // Moving x to 50 makes room for the "x3" label: that label ends at -90 + 50 = -40 and the
        // gem begins at -10 - 28 = -38. The price is read once, while the dialog is built, so a
        // later change of BuyPrice would not reach this text.
        GemPrice(dialog.buyBtn.Transform, 48, 50f).Value = dialog.BuyPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        dialog.buyBtn.onClick.AddListener(dialog.OnBuyClick);
        DialogKit.Label(frame, "Hint", "Tap outside to keep filling", 36, new Vector2(0, -470), new Vector2(760, 60), DialogKit.SOFT_TEXT);
        return dialog.GameObject;
    }

    /// <summary>
    /// Has no corner button; OK calls the dialog's own handler instead of closing directly, so what
    /// follows the tap is decided there.
    /// </summary>
    private static GameObject BuildMoneyBank()
    {
        var dialog = DialogKit.NewDialog<MoneyBankDialog>(MoneyBankDialog.NAME);
        var frame = DialogKit.Frame(dialog, new Vector2(800, 620)).Transform;
        DialogKit.Title(frame, "Coins");
        DialogKit.Icon(frame, "Coin", "ui_icon_coin", new Vector2(-80, 60), new Vector2(110, 110));
        dialog.mGlodText = DialogKit.Label(frame, "Count", "20", 80, new Vector2(60, 60), new Vector2(240, 110));
        DialogKit.Button(frame, "Ok", DialogKit.FACE_ON, "OK", DialogKit.BOTTOM, new Vector2(0, 110), new Vector2(340, 120))
            .onClick.AddListener(dialog.OnClickADBtn);
        return dialog.GameObject;
    }

    /// <summary>
    /// Question and answers go into a body that fills the frame, while the thanks panel is the
    /// body's sibling. The dialog can therefore hide the body and show the thanks inside the same
    /// frame. New question parts belong under the body, not the frame.
    /// </summary>
    private static GameObject BuildFeedbackPanel()
    {
        var dialog = DialogKit.NewDialog<PeedBackPanelDialog>(PeedBackPanelDialog.NAME);
        var frame = DialogKit.Frame(dialog, new Vector2(880, 760)).Transform;
        var body = Stretched("Body", frame);
        dialog.body = body;
        DialogKit.Title(body.Transform, "Feedback");
        // Close, like and dislike buttons are kept in fields as well as wired, so the dialog can
        // still reach them after the build.
        dialog.btnClose = DialogKit.CloseButton(body.Transform);
        dialog.btnClose.onClick.AddListener(dialog.ClickClose);
        DialogKit.Label(body.Transform, "Question", "Do you enjoy Whirlblade?", 58, new Vector2(0, 140), new Vector2(780, 90));
        dialog.btnLike = IconChoice(body.Transform, "Like", "ui_icon_like", DialogKit.FACE_ON, "Yes!", new Vector2(-200, -110));
        dialog.btnLike.onClick.AddListener(dialog.ClickLike);
        dialog.btnDislike = IconChoice(body.Transform, "Dislike", "ui_icon_dislike", DialogKit.FACE_RED, "Not really", new Vector2(200, -110));
        dialog.btnDislike.onClick.AddListener(dialog.ClickDislike);
        (dialog.tankTextBg, dialog.tankText) = Thanks(frame, "Thank you!");
        return dialog.GameObject;
    }

    /// <summary>
    /// Uses the same split as the feedback question: everything to be hidden after sending lies
    /// under the body, and the thanks panel lies beside it.
    /// </summary>
    private static GameObject BuildFeedback()
    {
        var dialog = DialogKit.NewDialog<FeedBackDialog>(FeedBackDialog.NAME);
        var frame = DialogKit.Frame(dialog, new Vector2(920, 1060)).Transform;
        var body = Stretched("Body", frame);
        dialog.bodyPanel = body;
        DialogKit.Title(body.Transform, "Tell us more");
        DialogKit.CloseButton(body.Transform).onClick.AddListener(dialog.OnCloseClicked);
        DialogKit.Label(body.Transform, "Prompt", "What should we make better?", 48, new Vector2(0, 300), new Vector2(820, 80), DialogKit.SOFT_TEXT);
        var box = DialogKit.Inset(body.Transform, "Input", DialogKit.CENTER, new Vector2(0, 20), new Vector2(800, 420));
        // The input field sits on this inset, which has to catch touches for the field to be
        // tapped.
        box.RaycastTarget = true;
        var input = box.GameObject.AddComponent<InputField>();
        input.MultiLine = true;
        // Longer comments are cut off at 500 characters while typing; line breaks are allowed by
        // MultiLine.
        input.CharacterLimit = 500;
        var text = DialogKit.Label(box.Transform, "Text", "", 44, Vector2.Zero, new Vector2(740, 380));
        text.Alignment = TextAnchor.UpperLeft;
        text.OutlineWidth = 0f;
        input.TextComponent = text;
        // Same rectangle, font size and alignment as the typed text, so the first letter appears
        // just where the prompt began. Change both labels together.
        var placeholder = DialogKit.Label(box.Transform, "Placeholder", "Type your comment here...", 44, Vector2.Zero, new Vector2(740, 380), DialogKit.GREY);
        placeholder.Alignment = TextAnchor.UpperLeft;
        placeholder.OutlineWidth = 0f;
        input.Placeholder = placeholder;
        dialog.wordInputField = input;
        DialogKit.Button(body.Transform, "Submit", DialogKit.FACE_ON, "Send", DialogKit.BOTTOM, new Vector2(0, 130), new Vector2(420, 130))
            .onClick.AddListener(dialog.OnSubmitClicked);
        (dialog.tankTextBg, dialog.tankText) = Thanks(frame, "Thanks for your feedback!");
        return dialog.GameObject;
    }

    /// <summary>
    /// Returns the panel and its label for the dialog's fields. The label is a child of the panel,
    /// which starts inactive, so activating the panel shows both.
    /// </summary>
    private static (Image Background, Text Text) Thanks(Transform frame, string text)
    {
        var bg = DialogKit.Inset(frame, "Thanks", DialogKit.CENTER, Vector2.Zero, new Vector2(760, 240));
        var label = DialogKit.Label(bg.Transform, "Text", text, 64, Vector2.Zero, new Vector2(720, 200), DialogKit.GOLD);
        bg.GameObject.SetActive(false);
        return (bg, label);
    }

    private static AnimatedButton IconChoice(Transform parent, string name, string icon, string face, string label, Vector2 position)
    {
        // The caption is left empty because the icon takes the upper part of the face; the text is
        // added as a label of its own below it.
        var button = DialogKit.Button(parent, name, face, "", DialogKit.CENTER, position, new Vector2(340, 260));
        DialogKit.Icon(button.Transform, "Icon", icon, new Vector2(0, 40), new Vector2(120, 120));
        DialogKit.Label(button.Transform, "Text", label, 48, new Vector2(0, -70), new Vector2(300, 70));
        return button;
    }

    // A video button of a placement with its stand-by look; the reward goes to the dialog.
    private static void VideoButton(Transform parent, AdPlacement placement, string label, Action onRewarded)
    {
        // Stand-by and video button fill the same place in the parent. The stand-by one is not
        // interactable, and the ad component on the video button gets a reference to it, so it can
        // switch between the two looks.
        var standBy = DialogKit.Button(parent, "StandBy", DialogKit.FACE_OFF, "", DialogKit.CENTER, Vector2.Zero, new Vector2(340, 130));
        DialogKit.Label(standBy.Transform, "Text", "No video", 44, new Vector2(0, 4), new Vector2(300, 90), DialogKit.SOFT_TEXT);
        standBy.Interactable = false;
        var video = DialogKit.Button(parent, "Video", DialogKit.FACE_ON, "", DialogKit.CENTER, Vector2.Zero, new Vector2(340, 130));
        DialogKit.Icon(video.Transform, "Icon", "ui_icon_video", new Vector2(-90, 4), new Vector2(80, 80));
        DialogKit.Label(video.Transform, "Text", label, 52, new Vector2(40, 4), new Vector2(180, 90));
        var ad = video.GameObject.AddComponent<AdRewardButton>();
        // The ad component knows placements by number, so the enum value itself is the identifier;
        // renumbering AdPlacement would change which placement a button asks for.
        ad.adViewId = (int)placement;
        ad.unVideoButton = standBy;
        // The dialog's handler listens to the reward event rather than to the click, so a tap
        // alone grants nothing through this listener.
        ad.onRewarded.AddListener(onRewarded);
    }

    /// <summary>
    /// Adds a gem icon and an empty amount to a button and returns the amount's label for the
    /// caller to fill. The x value shifts the pair as one: the gem sits at x - 60 and the amount at
    /// x + 30, so the default 20 gives -40 and 50.
    /// </summary>
    private static Text GemPrice(Transform button, float fontSize = 44f, float x = 20f)
    {
        DialogKit.Icon(button, "Gem", "ui_icon_gem", new Vector2(x - 60, 4), new Vector2(56, 56));
        var price = DialogKit.Label(button, "Price", "", fontSize, new Vector2(x + 30, 4), new Vector2(120, 60));
        return price;
    }

    /// <summary>
    /// Shows one currency in an inset. The caller passes selectors instead of a value and an event,
    /// so no PlayerDataManager is needed while the dialog is being built; ShopCounter applies them
    /// later.
    /// </summary>
    private static Transform Counter(Transform frame, string name, string icon, Vector2 position, Func<PlayerDataManager, int> value,
        Func<PlayerDataManager, Core.Events.GameEvent<int>> changed)
    {
        var inset = DialogKit.Inset(frame, name, DialogKit.CENTER, position, new Vector2(290, 90));
        var image = DialogKit.Icon(inset.Transform, "Icon", icon, new Vector2(-105, 0), new Vector2(76, 76));
        var text = DialogKit.Label(inset.Transform, "Value", "", 46, new Vector2(30, 2), new Vector2(200, 70));
        var counter = inset.GameObject.AddComponent<ShopCounter>();
        counter.text = text;
        counter.value = value;
        counter.changed = changed;
        // The icon, not the whole inset, is returned, so anything aimed at this target ends on the
        // picture of the currency.
        return image.Transform;
    }

    /// <summary>
    /// Every heading has the same left edge, -300 - 170 = -470, whatever its length, because the
    /// text is aligned left in a fixed box. The text also names the object: "Gems" becomes
    /// "GemsSection".
    /// </summary>
    private static void Section(Transform frame, string text, float y)
    {
        var label = DialogKit.Label(frame, text + "Section", text, 52, new Vector2(-300, y), new Vector2(340, 70), DialogKit.GOLD);
        label.Alignment = TextAnchor.MiddleLeft;
    }

    private static Transform Grid(Transform frame, string name, Vector2 position, Vector2 cell)
    {
        // Reserves three cells across and two down: a cell of 300 by 290 gives 900 by 580. The
        // cell size also goes to ShopGrid, so both follow from one argument.
        var go = Ui(name, frame, DialogKit.CENTER, position, new Vector2(cell.X * 3, cell.Y * 2));
        go.AddComponent<ShopGrid>().cell = cell;
        return go.Transform;
    }

    /// <summary>
    /// The shared background of the three row kinds. A tile is the root of its template and has no
    /// parent yet, so its RectTransform is added by hand instead of through Ui.
    /// </summary>
    private static GameObject Tile(string name, Vector2 size)
    {
        var tile = new GameObject(name);
        tile.AddComponent<RectTransform>().SizeDelta = size;
        var image = tile.AddComponent<Image>();
        image.Sprite = DialogKit.Find("ui_shop_row");
        // Slicing keeps the corners of the picture undistorted, so one sprite serves both the
        // nearly square tiles and the 900 by 180 energy tile.
        image.Type = ImageType.Sliced;
        image.Color = ROW_TINT;
        // The background ignores touches, so a tap beside the buy button is not caught by the
        // tile's own image.
        image.RaycastTarget = false;
        return tile;
    }
}
