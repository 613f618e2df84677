using System.Globalization;
using System.Numerics;
using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

/// <summary>
/// What the win and lose dialogs share: the level strip (previous, current, next level), the coins
/// earned, the collect and video buttons, and paying the coins exactly once, whatever asks first.
/// </summary>
internal abstract class LevelEndView : Dialog<LevelEndContext>
{
    public const string LEVEL_KEY = "GameLevel";
    public const float RELOAD_DELAY = 0.5f;

    internal Transform? levelInfoTransform;
    internal Text? lastLevelText;
    internal Image? lastLevelImage;
    internal Text? currentLevelText;
    internal Text? nextLevelText;
    internal Image? nextLevelImage;
    internal Image? coinImage;
    internal Text? coinText;
    internal AnimatedButton? getButton;
    internal AnimatedButton? videoButton;
    internal AnimatedButton? unvideoButton;
    internal AdRewardButton? adRewardButton;
    internal RectTransform? addCoinRect;
    internal bool isCollected;

    private Action? collect;

    protected int CurrentLevel => dialogContext?.currentLevel ?? 1;
    protected int CoinCount => dialogContext?.coinCount ?? 0;

    protected override void OnEnable()
    {
        collect ??= Collect;
        getButton?.onClick.AddListener(collect);
    }

    protected override void OnDisable() => getButton?.onClick.RemoveListener(collect!);

    public abstract void Collect();

    public abstract void OnAdRewardEvent();

    public abstract void StartAni();

    /// <summary>The back key collects the plain amount; the dialog stays until the reload.</summary>
    public override bool HandleBackKey()
    {
        Collect();
        return true;
    }

    /// <summary>Loads the home scene at once, without collecting.</summary>
    public void OnBackClick() => SceneManager.LoadScene(GameController.HOME_SCENE);

    protected void ShowLevels(bool showNext)
    {
        int level = CurrentLevel;
        if (level > 1)
        {
            if (lastLevelText is not null) lastLevelText.Value = Number(level - 1);
        }
        else
        {
            lastLevelText?.Transform.Parent?.GameObject.SetActive(false);
            lastLevelImage?.GameObject.SetActive(false);
        }
        nextLevelText?.Transform.Parent?.GameObject.SetActive(showNext);
        nextLevelImage?.GameObject.SetActive(showNext);
        if (currentLevelText is not null) currentLevelText.Value = Number(level);
        if (nextLevelText is not null) nextLevelText.Value = Number(level + 1);
        if (coinText is not null) coinText.Value = Number(CoinCount);
    }

    protected static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The world point under <see cref="addCoinRect"/>, where the coins fly.</summary>
    protected Vector3 CoinTarget
    {
        get
        {
            if (addCoinRect is null || Whirlblade.Engine.Rendering.Camera.Main is null) return Vector3.Zero;
            var p = addCoinRect.Transform.Position;
            var world = CameraView.ScreenToWorld(new Vector2(p.X, Runtime.Current.Screen.Height - p.Y));
            return new Vector3(world, 0);
        }
    }

    /// <summary>Pays <paramref name="amount"/> once; later calls do nothing. <paramref name="afterPaid"/> runs half a second after the coins land.</summary>
    protected bool Pay(int amount, Action afterPaid)
    {
        if (isCollected) return false;
        isCollected = true;
        Action later = () => Scheduler.Schedule(RELOAD_DELAY, afterPaid, this);
        if (amount <= 0) later();
        else LevelCoins.AddCoins(amount, CoinTarget, later);
        PrefsStore.SetInt(LEVEL_KEY, CurrentLevel);
        return true;
    }

    protected void Reload() => dialogContext?.reloadCallback?.Invoke();
}
