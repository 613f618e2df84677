/*
 * Wires the home screen's buttons and balance listeners in Show, then passes control between the
 * home view, the upgrade view and the level start. mBUpgradeUI says which view is up: the two
 * entry buttons raise it through OnChangeUI, and the upgrade panel's back button lowers it the
 * same way. StartGame pays first and then sets isStart, which blocks a second start and the back
 * key until the screen is destroyed and the caller's callback runs.
 */
using System.Numerics;
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Tweening;
using Whirlblade.Engine.UI;

/// <summary>
/// The home screen: balances, level strip, settings with the music and sound toggles, the shop and
/// feedback buttons, the two upgrade entries that switch to the upgrade view, and the start button,
/// which spends the game's energy once and plays the start transition before the level loads.
/// </summary>
internal class UIHome : Dialog<HomeContext>
{
    public const string NAME = "UIHome";
    public const int ENTER_COST = 5;
    public const int HERO_ENTRY_LEVEL = 5;
    public const float HERO_TAKE_OFF_DELAY = 1f;
    public const float ENTER_DELAY = 2f;
    public const float ENTRY_SCALE = 1.1f;

    internal PlayerItem? mPlayerItem;
    internal UIHomeHero? mUIHomeHero;
    internal PlayerDataManager? mPlayerDataManager;
    internal bool mBUpgradeUI;
    internal Transform? mHomePanel;
    internal AnimatedButton? startBtn, setButton, bankBtn, feedBackBtn, musicBtn, effectBtn;
    internal GameObject? setoptions;
    internal Transform? setBg;
    internal GameObject? musicOff, effectOff;
    internal float setBgTargetY = 4.6f;
    internal float setBgOrginY = 1f;
    internal Sequence? setQue;
    internal Text? mDiamondText, mCoinText;
    internal LevelContainer? mLevel;
    internal UpGradeContainer? mUpGradeContainer;
    internal AnimatedButton? mOutSideWeaponBtn;
    internal AnimatedButton? mHeroBtn;
    internal GameObject? mHeroBtnLock;
    internal UpGradeGuid? mUpGradeGuid;
    internal bool isStart;

    /// <summary>
    /// Held in fields so that OnDestroy can remove the very delegates Show added; both stay null if
    /// Show never ran.
    /// </summary>
    private Action<int>? onDiamond, onGold;

    public static UIHome? ShowDialog(Action onEnterCallBack) =>
        DialogFactory.ShowDialogWithContext(NAME, new HomeContext { onEnterCallBack = onEnterCallBack }) as UIHome;

    private PlayerDataManager Data => mPlayerDataManager ??= PlayerDataManager.Instance;

    public override void Show()
    {
        base.Show();
        setButton?.onClick.AddListener(ToggleSettings);
        startBtn?.onClick.AddListener(StartGame);
        bankBtn?.onClick.AddListener(OnBankClick);
        feedBackBtn?.onClick.AddListener(OnFeedBackClick);
        musicBtn?.onClick.AddListener(OnMusicOnClick);
        effectBtn?.onClick.AddListener(OnEffectOnClick);
        mLevel ??= GameObject.GetComponentInChildren<LevelContainer>(true);
        mOutSideWeaponBtn?.onClick.AddListener(OpenWeaponUpgrade);
        mHeroBtn ??= Transform.Find("Body/bottompanel")?.Find("herobtn")?.GameObject.GetComponent<AnimatedButton>();
        mHeroBtn?.onClick.AddListener(OpenHeroUpgrade);
        mUpGradeContainer ??= Transform.Find("Body/upgradepanel")?.GameObject.GetComponent<UpGradeContainer>();
        RefreshData();
        onDiamond = value => SetText(mDiamondText, CommonUtils.FormatNumToString(value, 2));
        // Coins also decide whether an upgrade is affordable, so a new balance refreshes the
        // upgrade panel as well as the text.
        onGold = value =>
        {
            SetText(mCoinText, CommonUtils.FormatNumToString(value, 2));
            mUpGradeContainer?.RefreshInfo();
        };
        Data.RefreshDiamondAction.AddListener(onDiamond);
        Data.RefreshGoldAction.AddListener(onGold);
        // Calls both handlers once by hand, so the texts show the current balances before any
        // change is reported.
        onDiamond(Data.MDiamond);
        onGold(Data.MCoin);

        setQue?.Kill();
        setQue = Tween.Sequence();
        mBUpgradeUI = false;
        mHomePanel?.GameObject.SetActive(true);
        mUpGradeContainer?.GameObject.SetActive(false);

        mPlayerItem ??= GameObject.Find("Hero")?.GetComponent<PlayerItem>();
        mUIHomeHero ??= GameObject.Find("UIHomeHero")?.GetComponent<UIHomeHero>();

        // The hero entry opens after level 5: at 5 the lock is shown and the click handler added
        // above is taken off again, at 6 the handler stays.
        if (Data.MLevel > HERO_ENTRY_LEVEL)
        {
            mHeroBtnLock?.SetActive(false);
        }
        else
        {
            mHeroBtnLock?.SetActive(true);
            mHeroBtn?.onClick.RemoveAllListeners();
        }

        // Passes 0 to the guide while the outer weapon is at level 1 and can be upgraded,
        // otherwise -1; OpenWeaponUpgrade moves it on to 1, and a press of the upgrade button sets
        // -1.
        mUpGradeGuid?.SetBtnGuid(Data.OutSideWeaponCanUpGrade() && Data.MWeaponOneLevel == 1 ? 0 : -1);
        mUpGradeContainer?.RefreshInfo();
        AppConfig.PlatformAPI.HidePlatformSplash();
        ApplyAudioState();
    }

    protected override void Start()
    {
        Canvas? canvas = GetComponent<Canvas>();
        if (canvas is not null) canvas.SortingLayerName = "Default";
        else Log.Error(" UIHOme no canvas ");
        setQue?.Kill();
        setQue = Tween.Sequence();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        setQue?.Kill();
        if (onDiamond is not null) Data.RefreshDiamondAction.RemoveListener(onDiamond);
        if (onGold is not null) Data.RefreshGoldAction.RemoveListener(onGold);
    }

    /// <summary>Escape on the home screen: back to the home view from the upgrade view, else ask before quitting.</summary>
    public override bool HandleBackKey()
    {
        // Once a start is under way the key is swallowed, so neither a view switch nor the quit
        // dialog can interrupt the transition.
        if (isStart) return true;
        if (mBUpgradeUI) mUpGradeContainer?.OnClickBack();
        else QuitDialog.ShowDialog();
        return true;
    }

    public void RefreshData()
    {
        SetText(mCoinText, CommonUtils.FormatNumToString(Data.MCoin, 2));
        mLevel?.Set(Data.MLevel, false);
    }

    public void StartGame()
    {
        // Checked before the energy is touched, so a second tap during the two-second transition
        // can't pay again.
        if (isStart) return;
        if (!Data.ReduceEnergy(ENTER_COST))
        {
            HomeServiceDialogs.OpenEnergyOffer(HomeServiceDialogs.NOT_ENOUGH_ENERGY);
            return;
        }

        isStart = true;
        // Reaches its receivers by method name, so renaming an EnterGame method would cut it off
        // without a compile error.
        GameObject.BroadcastMessage("EnterGame");
        // Both delays count from the tap: the hero takes off at 1 second, and at 2 seconds the
        // screen goes and the level callback runs.
        Scheduler.Schedule(HERO_TAKE_OFF_DELAY, () => mPlayerItem?.MoveToUp(), this);
        Scheduler.Schedule(ENTER_DELAY, () =>
        {
            Destroy(GameObject);
            dialogContext?.onEnterCallBack?.Invoke();
        }, this);
    }

    public void OnMusicOnClick()
    {
        AudioController? audio = AudioController.Instance;
        if (audio is null) return;
        audio.IsBgMusicOn = !audio.IsBgMusicOn;
        ApplyAudioState();
    }

    public void OnEffectOnClick()
    {
        AudioController? audio = AudioController.Instance;
        if (audio is null) return;
        audio.IsSoundOn = !audio.IsSoundOn;
        effectOff?.SetActive(!audio.IsSoundOn);
    }

    public void OnBankClick() => HomeServiceDialogs.OpenBank();

    public void OnFeedBackClick() => HomeServiceDialogs.OpenFeedBack();

    /// <summary>
    /// Brings the music mute and both icons in line with the audio controller's flags; without a
    /// controller both count as on, so the off icons are hidden.
    /// </summary>
    private void ApplyAudioState()
    {
        AudioController? audio = AudioController.Instance;
        bool musicOn = audio?.IsBgMusicOn ?? true;
        bool soundOn = audio?.IsSoundOn ?? true;
        audio?.MuteBackgroundMusic(!musicOn);
        musicOff?.SetActive(!musicOn);
        effectOff?.SetActive(!soundOn);
    }

    public bool SettingsOpen => setoptions?.ActiveSelf ?? false;

    public void ToggleSettings()
    {
        if (setoptions is null || setButton is null || setBg is null) return;
        // Stops a running open or close first, since its tweens would pull the same transforms the
        // other way.
        setQue?.Kill();
        setQue = Tween.Sequence();
        Transform options = setoptions.Transform;
        if (!setoptions.ActiveSelf)
        {
            setoptions.SetActive(true);
            setQue.Insert(0f, setButton.Transform.DoLocalRotate(180f, 0.3f));
            setQue.Insert(0.2f, setBg.DoScaleY(setBgTargetY, 0.2f));
            // Options appear one after another: child 0 starts at 0.1 s, child 1 at 0.3 s, child 2
            // at 0.5 s.
            for (int i = 0; i < options.ChildCount; i++) setQue.Insert(i * 0.2f + 0.1f, options.GetChild(i).DoScale(1f, 0.2f));
            setQue.SetEase(Ease.OutBack);
        }
        else
        {
            setQue.Insert(0f, setButton.Transform.DoLocalRotate(0f, 0.3f));
            setQue.Insert(0.2f, setBg.DoScaleY(setBgOrginY, 0.2f));
            for (int i = options.ChildCount - 1; i >= 1; i--) setQue.Insert(i * 0.2f + 0.1f, options.GetChild(i).DoScale(0f, 0.25f));
            setQue.AppendInterval(2f);
            setoptions.SetActive(false);
        }
    }

    /// <summary>Home view ↔ upgrade view; also reached upwards from the upgrade panel's back button.</summary>
    public void OnChangeUI()
    {
        // A toggle, not a setter: callers that want a given view must check mBUpgradeUI first, as
        // the two Open methods do.
        mBUpgradeUI = !mBUpgradeUI;
        mHomePanel?.GameObject.SetActive(!mBUpgradeUI);
        mUpGradeContainer?.GameObject.SetActive(mBUpgradeUI);
        Log.Info(mBUpgradeUI ? "Home screen: upgrade view." : "Home screen: home view.");
        if (mBUpgradeUI)
        {
            mUIHomeHero?.MoveUp();
            return;
        }

        // Coins may have been spent in the upgrade view, and a tab may have hidden one ring and
        // enlarged its button, so all of that is put back.
        RefreshData();
        mUIHomeHero?.MoveDown();
        mUIHomeHero?.ShowAll();
        mOutSideWeaponBtn?.Transform.DoScale(1f, 0.3f);
        mHeroBtn?.Transform.DoScale(1f, 0.3f);
    }

    /// <summary>
    /// Tab 1 is the outer weapon and 2 the hero; the button not chosen goes back to scale 1.
    /// </summary>
    private void Highlight(int tab)
    {
        mOutSideWeaponBtn?.Transform.DoScale(tab == 1 ? ENTRY_SCALE : 1f, 0.3f);
        mHeroBtn?.Transform.DoScale(tab == 2 ? ENTRY_SCALE : 1f, 0.3f);
    }

    public void OpenWeaponUpgrade()
    {
        // Switching comes first so the panel is active when Show slides it in; if the view is
        // already up, another toggle would leave it.
        if (!mBUpgradeUI) OnChangeUI();
        if (Data.MWeaponOneLevel == 1 && Data.OutSideWeaponCanUpGrade()) mUpGradeGuid?.SetBtnGuid(1);
        mUpGradeContainer?.Show(WeaponSlot.WeaponOne);
        mUIHomeHero?.ShowOutSide();
        Highlight(1);
    }

    public void OpenHeroUpgrade()
    {
        if (!mBUpgradeUI) OnChangeUI();
        mUpGradeContainer?.Show(WeaponSlot.WeaponTwo);
        mUIHomeHero?.ShowInside();
        Highlight(2);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null && text.Value != value) text.Value = value;
    }
}
