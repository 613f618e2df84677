/*
 * Turns a reward request into a burst of flying icons played by one AddCoinsAni. The static
 * overloads fill in defaults and meet in the longest one, which gets the live controller from
 * Current and passes it an AddCoinsRequest. Current builds the canvas, animation and controller
 * when no live instance exists, and Awake then prepares the icon pools that a burst draws from.
 */
using System.Numerics;
using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

/// <summary>
/// The one entry point of the reward fly-in. The scene's controller is made on first use, on a canvas
/// over the dialogs, so every screen can fly rewards to its counters. Positions are UI world positions.
/// </summary>
public class AddCoinsController : MonoSingleton<AddCoinsController>
{
    public const string OBJECT_NAME = "AddCoinsController";
    public const int SORTING_ORDER = 800;

    /// <summary>Where a burst flies when the caller names no target.</summary>
    public static readonly Vector3 DEFAULT_TARGET = new(1f, 1f, 1f);

    /// <summary>
    /// Must be set before Awake runs, because Awake calls Init on it.
    /// </summary>
    internal AddCoinsAni coinAnim = null!;

    public static AddCoinsController Current
    {
        get
        {
            AddCoinsController? controller = Instance;
            // IsAlive is asked rather than a plain null check, so a controller destroyed along
            // with its scene is replaced too.
            return controller.IsAlive() ? controller! : Create();
        }
    }

    public void AddCoins(RewardKind kind, AddCoinsRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        coinAnim.Create(kind, request.coinsCount, request.targetPos, request.callBack, request.showCoinsCount, request.isAddCoins, request.isMute);
        Transform anim = coinAnim.Transform;
        // The icons are children of the animation and start at its local origin, so moving it
        // after Create still sets where they pop out. Only X and Y come from the request; Z is
        // kept.
        anim.Position = new Vector3(request.initPos.X, request.initPos.Y, anim.Position.Z);
    }

    /// <summary>
    /// A showCount of -1 derives the icons from the amount, three per unit up to 30: 5 gives 15
    /// icons, 20 gives 30.
    /// </summary>
    public static void AddCoins(RewardKind kind, int count, Action? callback) =>
        AddCoins(kind, count, -1, Vector3.Zero, DEFAULT_TARGET, callback, true, false);

    public static void AddCoins(RewardKind kind, int count, Vector3 target, Action? callback) =>
        AddCoins(kind, count, -1, Vector3.Zero, target, callback, true, false);

    /// <summary>
    /// With isAddCoins false the icons fly but the burst credits nothing, so the balance is left to
    /// the caller.
    /// </summary>
    public static void AddCoins(RewardKind kind, int count, Vector3 target, bool isAddCoins, Action? callback) =>
        AddCoins(kind, count, -1, Vector3.Zero, target, callback, isAddCoins, false);

    /// <summary>
    /// showCount changes only the number of icons: 100 coins shown as 5 icons still credit 100.
    /// </summary>
    public static void AddCoins(RewardKind kind, int count, Vector3 target, int showCount, Action? callback) =>
        AddCoins(kind, count, showCount, Vector3.Zero, target, callback, true, false);

    public static void AddCoins(RewardKind kind, int count, Vector3 start, Vector3 target, Action? callback) =>
        AddCoins(kind, count, -1, start, target, callback, true, false);

    /// <summary>
    /// The order here is showCount, start, target, while the request takes start, target,
    /// showCount.
    /// </summary>
    public static void AddCoins(RewardKind kind, int count, int showCount, Vector3 start, Vector3 target, Action? callback, bool isAddCoins, bool isMute) =>
        Current.AddCoins(kind, new AddCoinsRequest(count, start, target, showCount, callback, isAddCoins, isMute));

    protected override void Awake()
    {
        base.Awake();
        // Creates the pools; a burst with a positive count would fail on a null stack without
        // them.
        coinAnim.Init();
    }

    private static AddCoinsController Create()
    {
        var root = new GameObject(OBJECT_NAME);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayerName = Dialog.SORTING_LAYER;
        canvas.SortingOrder = SORTING_ORDER;
        var group = root.AddComponent<CanvasGroup>();
        // This canvas lies over the dialogs, so it must let touches through to them.
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var burst = UiLayout.Ui("CoinAnim", root.Transform, DialogKit.CENTER, Vector2.Zero, Vector2.Zero);
        var anim = burst.AddComponent<AddCoinsAni>();
        anim.coinTemplate = "ui_icon_coin";
        anim.energyTemplate = "ui_icon_energy";
        anim.diamondTemplate = "ui_icon_gem";
        // The radius field starts at 0, which would leave the icons without any spread.
        anim.InitRadius = AddCoinsAni.DEFAULT_RADIUS;
        // Awake runs when the component is added: the animation must be wired first.
        root.SetActive(false);
        var controller = root.AddComponent<AddCoinsController>();
        controller.coinAnim = anim;
        root.SetActive(true);
        return controller;
    }
}
