/*
 * Builds the home screen from code and keeps its texts in step with the player's data. Build
 * creates the camera, the canvas and the widgets, and hands the texts and the button to the
 * PlainHomeScreen component. From then on Start hooks up the button and Update polls
 * PlayerDataManager through Refresh. A click on the button either pays and loads the play scene or
 * shows a message.
 */
using System.Globalization;
using System.Numerics;
using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.UI;

/// <summary>
/// The plain home screen (until the home and upgrade screens exist): the logo, the player's level,
/// coins, gems and energy, and a start button that spends the game's energy and enters the level.
/// </summary>
public class PlainHomeScreen : Behaviour
{
    /// <summary>
    /// Used both for the charge in OnStartClicked and for the button's text, which reads "Start
    /// -5", so the shown price follows the real one.
    /// </summary>
    public const int ENTER_COST = 5;
    public const string PLAY_SCENE = "TerrainScene";
    public static readonly Color FIELD = Color.FromHex("#1B4B52");
    public static readonly Color PANEL = Color.FromHex("#22313FF0");

    public Text? mLevelText;
    public Text? mCoinText;
    public Text? mDiamondText;
    public Text? mEnergyText;
    public Text? mMessageText;
    public Button? mStartButton;

    protected override void Start()
    {
        if (mStartButton is not null) mStartButton.Click += OnStartClicked;
        Refresh();
    }

    /// <summary>
    /// Removes the handler that Start added, so the button keeps no reference to a destroyed
    /// screen.
    /// </summary>
    protected override void OnDestroy()
    {
        if (mStartButton is not null) mStartButton.Click -= OnStartClicked;
    }

    /// <summary>
    /// The values last written to the texts. The -1 entries differ from any ordinary player data,
    /// so the first Refresh fills in every text.
    /// </summary>
    private (int level, int coin, int diamond, int energy, int maxEnergy) shown = (-1, -1, -1, -1, -1);

    // Energy refills on a countdown while the screen is open: the values are read every frame, but the
    // texts are only rebuilt when one of them changed, so a still screen allocates nothing.
    protected override void Update() => Refresh();

    /// <summary>
    /// Compares all five values at once and rewrites the texts if any differs. A text field
    /// assigned after a Refresh therefore keeps its old content until one of the values changes.
    /// </summary>
    public void Refresh()
    {
        var data = PlayerDataManager.Instance;
        var now = (data.MLevel, data.MCoin, data.MDiamond, data.MEnergy, data.MMaxEnergy);
        if (now == shown) return;
        shown = now;
        SetText(mLevelText, "Level " + now.MLevel.ToString(CultureInfo.InvariantCulture));
        SetText(mCoinText, CommonUtils.FormatNumToString(now.MCoin, 2));
        SetText(mDiamondText, CommonUtils.FormatNumToString(now.MDiamond, 2));
        SetText(mEnergyText, now.MEnergy.ToString(CultureInfo.InvariantCulture) + "/" + now.MMaxEnergy.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Spends the entry energy and loads the level; with too little energy it says so and stays.</summary>
    public void OnStartClicked()
    {
        // The returned bool decides the outcome: on false the message appears and no scene is
        // loaded. The energy text needs no update here because Update polls it.
        if (!PlayerDataManager.Instance.ReduceEnergy(ENTER_COST))
        {
            SetText(mMessageText, "Not enough energy: it refills over time");
            return;
        }
        SceneManager.LoadScene(PLAY_SCENE);
    }

    private static void SetText(Text? text, string value)
    {
        // Skips equal strings, so a change in coins doesn't set the level text again.
        if (text is not null && text.Value != value) text.Value = value;
    }

    /// <summary>
    /// Creates a camera as well as the canvas, so the scene needs neither beforehand. The returned
    /// component is already wired to its texts and button.
    /// </summary>
    public static PlainHomeScreen Build()
    {
        var cameraObject = new GameObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = FIELD;
        cameraObject.AddComponent<ResizeCamera>();

        var root = new GameObject("HomeScreen");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayerName = "UI";
        var screen = root.AddComponent<PlainHomeScreen>();
        var atlas = RenderSystem.Of(Runtime.Current).Atlas;
        // Gives null when there is no atlas, so the screen can still be built without its
        // pictures.
        Sprite? Find(string name) => atlas?.Find(name);

        var background = Ui("Background", root.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 2400));
        var backgroundImage = background.AddComponent<Image>();
        backgroundImage.Sprite = Find("ui_bg_home");
        // White leaves the sprite's own colours untinted; without a sprite the image becomes a
        // plain area in the camera's background colour.
        backgroundImage.Color = backgroundImage.Sprite is null ? FIELD : Color.White;
        backgroundImage.RaycastTarget = false;

        var logo = Ui("Logo", root.Transform, new Vector2(0.5f, 1f), new Vector2(0, -420), new Vector2(900, 420));
        var logoImage = logo.AddComponent<Image>();
        logoImage.Sprite = Find("ui_logo");
        // Keeps the width at 900 and takes the height from the sprite's proportions: a 600 x 300
        // sprite gives 900 x 450. Without a sprite the 900 x 420 from above stays. The float 900f
        // keeps the division from dropping fractions.
        if (logoImage.Sprite is { } logoSprite)
            logo.GetComponent<RectTransform>()!.SizeDelta = new Vector2(900, 900f * logoSprite.Height / logoSprite.Width);
        logoImage.RaycastTarget = false;
        var title = Label(logo.Transform, "Title", "Whirlblade", 120, new Vector2(0, -260));
        title.Color = Color.FromHex("#FFB703");

        screen.mCoinText = Counter(root.Transform, "Coins", Find("ui_icon_coin"), new Vector2(-330, -110));
        screen.mDiamondText = Counter(root.Transform, "Gems", Find("ui_icon_gem"), new Vector2(0, -110));
        screen.mEnergyText = Counter(root.Transform, "Energy", Find("ui_icon_energy"), new Vector2(330, -110));

        var levelPanel = Ui("LevelPanel", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(760, 200));
        var levelBack = levelPanel.AddComponent<Image>();
        levelBack.Sprite = Find("ui_panel");
        levelBack.Type = ImageType.Sliced;
        levelBack.Color = PANEL;
        levelBack.RaycastTarget = false;
        screen.mLevelText = Label(levelPanel.Transform, "Level", "Level 1", 96, Vector2.Zero);

        var start = Ui("StartButton", root.Transform, new Vector2(0.5f, 0f), new Vector2(0, 520), new Vector2(640, 220));
        // The one image here whose RaycastTarget is left as it is, because the button needs the
        // touches. The label and icon on top of it turn theirs off so they don't catch them.
        var startImage = start.AddComponent<Image>();
        startImage.Sprite = Find("ui_button_on");
        startImage.Type = ImageType.Sliced;
        screen.mStartButton = start.AddComponent<Button>();
        Label(start.Transform, "Text", "Start  -" + ENTER_COST.ToString(CultureInfo.InvariantCulture), 88, new Vector2(-30, 6));
        var cost = Ui("EnergyIcon", start.Transform, new Vector2(0.5f, 0.5f), new Vector2(230, 6), new Vector2(90, 90));
        var costImage = cost.AddComponent<Image>();
        costImage.Sprite = Find("ui_icon_energy");
        costImage.RaycastTarget = false;

        screen.mMessageText = Label(root.Transform, "Message", "", 52, new Vector2(0, -480));
        var message = screen.mMessageText.GetComponent<RectTransform>()!;
        // Label anchors to the parent's centre, so the message is moved to the bottom edge here.
        // The position has to be set again too, as it now counts from that edge: 300 units up
        // replaces -480 from the centre.
        message.AnchorMin = message.AnchorMax = new Vector2(0.5f, 0f);
        message.AnchoredPosition = new Vector2(0, 300);
        return screen;
    }

    /// <summary>
    /// Makes a box hung from the top edge, with the icon near its left end, and returns the value
    /// text for Refresh to fill. The text sits 40 units right of centre to make room for the icon.
    /// </summary>
    private static Text Counter(Transform parent, string name, Sprite? icon, Vector2 position)
    {
        var box = Ui(name, parent, new Vector2(0.5f, 1f), position, new Vector2(300, 110));
        var back = box.AddComponent<Image>();
        back.Sprite = null;
        back.Color = PANEL;
        back.RaycastTarget = false;
        var iconObject = Ui("Icon", box.Transform, new Vector2(0f, 0.5f), new Vector2(50, 0), new Vector2(90, 90));
        var iconImage = iconObject.AddComponent<Image>();
        iconImage.Sprite = icon;
        iconImage.RaycastTarget = false;
        var text = Label(box.Transform, "Value", "0", 60, new Vector2(40, 0));
        text.Alignment = TextAnchor.MiddleCenter;
        return text;
    }

    private static Text Label(Transform parent, string name, string value, int size, Vector2 position)
    {
        // The height follows the font size, so size 60 gets a box 96 units high.
        var go = Ui(name, parent, new Vector2(0.5f, 0.5f), position, new Vector2(900, size * 1.6f));
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = Color.White;
        text.OutlineWidth = 4;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// Both anchors are the same point, so size is the element's real size and position its offset
    /// from that point of the parent. Each object gets a RectTransform here, which is why callers
    /// can fetch it without a null check.
    /// </summary>
    private static GameObject Ui(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return go;
    }
}
