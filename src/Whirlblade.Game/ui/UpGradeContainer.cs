/*
 * Keeps the upgrade panel in step with the player's data and spends coins on levels. Init runs
 * once, from whichever of Show or RefreshInfo comes first, and the click handlers rely on what it
 * finds. RefreshInfo rewrites texts, sprites and button faces, while SwitchPanels picks the panel
 * for mWeaponType and slides it in. Two hero ids run through the code: mTempHeroId is the hero
 * being browsed, owned or not, and mUnlockHeroId is the one OnClickBack saves as the player's
 * choice.
 */
using System.Globalization;
using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;
using Whirlblade.Engine.UI;

/// <summary>
/// The upgrade view of the home screen: the outer-ring tab and the hero tab with paging, each with its
/// level, damage and an upgrade paid in coins; a hero not yet owned shows the stage that unlocks it.
/// Short of coins, the upgrade is refused and a tip says so.
/// </summary>
internal class UpGradeContainer : Behaviour
{
    public const int TOP_LEVEL = PlayerDataManager.TOP_WEAPON_LEVEL;
    public const float SLIDE_FROM_X = -1080f;
    public const float SLIDE_DURATION = 0.3f;
    public const string NOT_ENOUGH_COINS = "Not enough coins!";

    internal AnimatedButton? mBackBtn, mLeftBtn, mRightBtn, mHeroGradeBtn;
    internal GameObject? mOutSideInfoPanel, mHeroInfoPanel, mHeroUnlockInfoPanel;
    internal Image? mOutSideIcon;
    internal Text? mOutSideLevel, mOutSideAttack, mHeroLevel, mHeroAttack, mHeroCost, mUnLockText;
    internal UIHomeHero? mUIHomeHero;

    // Set in the template.
    internal AnimatedButton? mOutSideGradeBtn;
    internal Text? mOutSideCost, mOutSideCost_off, mHeroCost_off, mHeroName;

    /// <summary>The browsed hero's inner knife on the hero panel.</summary>
    internal Image? mHeroRingImage;

    /// <summary>The ribbon that carries the hero's name; shown on the hero tab only.</summary>
    internal GameObject? mHeroTitle;
    /// <summary>
    /// In these names 1 belongs to the outer weapon and 2 to the hero; RefreshInfo shows this pair
    /// only while no tab is open.
    /// </summary>
    internal GameObject? mCanUpGra1, mCanUpGra2;
    internal GameObject? mBtnUpGrad_On1, mBtnUpGrad_Off1, mBtnUpGrad_MAX1, mBtnUpGrad_On2, mBtnUpGrad_Off2, mBtnUpGrad_MAX2;
    internal Image? mOutWeaponBtnImage, mOutWeaponInfoImage, mHeroInfoImage;
    internal UpGradeGuid? mUpGradeGuid;

    internal bool bHaveInit;
    /// <summary>
    /// None while neither tab is open. Show compares against it to skip a repeat, so OnClickBack
    /// must reset it or the same tab would not open again.
    /// </summary>
    internal WeaponSlot mWeaponType;
    internal int mTempHeroId;
    internal int mUnlockHeroId;
    internal GameConfigManager? mConfigManager;
    internal PlayerDataManager? mPlayerData;

    public int MHeroId
    {
        get => mTempHeroId;
        // Browsing can reach heroes the player lacks, so mUnlockHeroId moves only to an owned one.
        // With heroes 1 and 2 owned but not 3, paging from 2 to 3 gives mTempHeroId 3 and leaves
        // mUnlockHeroId at 2. Without hero 1, only 0 is accepted.
        set
        {
            PlayerDataManager data = mPlayerData ?? PlayerDataManager.Instance;
            if (data.HasHero(1))
            {
                if (data.HasHero(value)) mUnlockHeroId = value;
            }
            else if (value == 0)
            {
                mUnlockHeroId = 0;
            }

            mTempHeroId = value;
        }
    }

    private void Init()
    {
        // A second pass would add the listeners again, and one click would then try to buy two
        // upgrades.
        if (bHaveInit) return;
        bHaveInit = true;
        mConfigManager = GameConfigManager.Instance;
        mPlayerData = PlayerDataManager.Instance;
        mUIHomeHero ??= GameObject.Find("UIHomeHero")?.GetComponent<UIHomeHero>();
        mBackBtn = Button("backbtn");
        mLeftBtn = Button("leftbtn");
        mRightBtn = Button("rightbtn");
        mOutSideInfoPanel = Transform.Find("outsideinfopanel")?.GameObject;
        mOutSideIcon = Part<Image>("outsideinfopanel/Image");
        mOutSideLevel = Part<Text>("outsideinfopanel/LV");
        mOutSideAttack = Part<Text>("outsideinfopanel/attacktext");
        mHeroInfoPanel = Transform.Find("heroinfopanel")?.GameObject;
        mHeroLevel = Part<Text>("heroinfopanel/LV");
        mHeroAttack = Part<Text>("heroinfopanel/attacktext");
        mHeroGradeBtn = Button("heroinfopanel/Button");
        mHeroCost = Part<Text>("heroinfopanel/Button/cost");
        mHeroUnlockInfoPanel = Transform.Find("herounlockinfopanel")?.GameObject;
        mUnLockText = Part<Text>("herounlockinfopanel/unlocktext");
        // Set through the property, so mUnlockHeroId is filled from the saved hero as well.
        MHeroId = mPlayerData.MWeaponTwoId;
        mUIHomeHero?.ChangeInside(mTempHeroId);
        mBackBtn?.onClick.AddListener(OnClickBack);
        mLeftBtn?.onClick.AddListener(() => OnHeroPageClick(-1));
        mRightBtn?.onClick.AddListener(() => OnHeroPageClick(1));
        mOutSideGradeBtn?.onClick.AddListener(OnOutSideGradeClick);
        mHeroGradeBtn?.onClick.AddListener(OnHeroGradeClick);
    }

    private T? Part<T>(string path) where T : class => Transform.Find(path)?.GameObject.GetComponent<T>();

    private AnimatedButton? Button(string path) => Part<AnimatedButton>(path);

    public void Show(WeaponSlot slot)
    {
        Init();
        if (slot == mWeaponType) return;
        mWeaponType = slot;
        RefreshInfo();
        SwitchPanels();
    }

    public void RefreshInfo()
    {
        Init();
        PlayerDataManager data = mPlayerData!;
        GameConfigManager config = mConfigManager!;
        // With a tab open the upgrade hints are off, and the page arrows belong to the hero tab
        // alone; with none open the hints show what can be upgraded.
        if (mWeaponType != WeaponSlot.None)
        {
            mCanUpGra1?.SetActive(false);
            mCanUpGra2?.SetActive(false);
            bool paging = mWeaponType == WeaponSlot.WeaponTwo;
            mLeftBtn?.GameObject.SetActive(paging);
            mRightBtn?.GameObject.SetActive(paging);
        }
        else
        {
            mCanUpGra1?.SetActive(data.OutSideWeaponCanUpGrade());
            mCanUpGra2?.SetActive(data.HeroCanUpGrade());
        }

        int level = data.MWeaponOneLevel;
        SetText(mOutSideLevel, LevelText(level));
        SetText(mOutSideAttack, Number(config.GetWeaponDamage(0, level)));
        if (level < TOP_LEVEL)
        {
            int cost = config.GetWeaponCost(0, level);
            SetText(mOutSideCost, CostText(cost));
            SetText(mOutSideCost_off, CostText(cost));
            SetFaces(mBtnUpGrad_On1, mBtnUpGrad_Off1, mBtnUpGrad_MAX1, cost <= data.MCoin ? UpgradeButtonState.On : UpgradeButtonState.Off);
        }

        RefreshHero(data, config);
        // These sprites follow mUnlockHeroId, not the browsed hero, so paging to a locked hero
        // leaves them as they are. Without the info image the other two are skipped too.
        if (mOutWeaponInfoImage is not null)
        {
            GameAssetManager assets = GameAssetManager.Instance;
            mOutWeaponInfoImage.Sprite = assets.GetHeroMarginKnifeSprite(mUnlockHeroId);
            if (mOutWeaponBtnImage is not null) mOutWeaponBtnImage.Sprite = mOutWeaponInfoImage.Sprite;
            if (mHeroInfoImage is not null) mHeroInfoImage.Sprite = assets.GetHeroHeadSprite(mUnlockHeroId);
        }
    }

    /// <summary>
    /// Works on the browsed hero. One that isn't owned gets its level, ring and unlock stage, and
    /// the method ends before damage and price.
    /// </summary>
    private void RefreshHero(PlayerDataManager data, GameConfigManager config)
    {
        int hero = mTempHeroId;
        int level = data.GetWeaponTwoLevel(hero);
        SetText(mHeroLevel, LevelText(level));
        if (mHeroRingImage is not null) mHeroRingImage.Sprite = GameAssetManager.Instance.GetHeroInsideKnifeSprite(hero);
        if (!data.HasHero(hero))
        {
            SetText(mUnLockText, config.GetWeaponUnLockLevel(hero).ToString(CultureInfo.InvariantCulture) + " stage unlock");
            return;
        }

        SetText(mHeroAttack, Number(config.GetWeaponDamage(hero, level)));
        if (level >= TOP_LEVEL) return;
        int cost = config.GetWeaponCost(hero, level);
        SetText(mHeroCost, CostText(cost));
        SetText(mHeroCost_off, CostText(cost));
        SetFaces(mBtnUpGrad_On2, mBtnUpGrad_Off2, mBtnUpGrad_MAX2, cost <= data.MCoin ? UpgradeButtonState.On : UpgradeButtonState.Off);
    }

    private void SwitchPanels()
    {
        GameConfigManager config = mConfigManager!;
        SetText(mHeroName, config.GetWeaponName(mTempHeroId));
        mHeroTitle?.SetActive(mWeaponType == WeaponSlot.WeaponTwo);
        switch (mWeaponType)
        {
            case WeaponSlot.WeaponTwo:
                mOutSideInfoPanel?.SetActive(false);
                // The unlock level must be passed, not just reached: with an unlock level of 10,
                // MLevel 10 slides in the unlock panel and 11 the hero panel. RefreshHero chooses
                // its texts by HasHero, so the two tests must agree for the visible panel to have
                // fresh texts.
                if (config.GetWeaponUnLockLevel(mTempHeroId) < mPlayerData!.MLevel)
                {
                    mHeroUnlockInfoPanel?.SetActive(false);
                    SlideIn(mHeroInfoPanel);
                }
                else
                {
                    mHeroInfoPanel?.SetActive(false);
                    SlideIn(mHeroUnlockInfoPanel);
                }

                // After paging, the swap begun by OnHeroPageClick may still be running;
                // ChangeInside then only shows the inner ring for ids above 0 and hides it
                // otherwise.
                mUIHomeHero?.ChangeInside(mTempHeroId);
                break;
            case WeaponSlot.WeaponOne:
                SlideIn(mOutSideInfoPanel);
                mHeroInfoPanel?.SetActive(false);
                mHeroUnlockInfoPanel?.SetActive(false);
                mUIHomeHero?.ChangeInside(mUnlockHeroId);
                break;
            default:
                mOutSideInfoPanel?.SetActive(false);
                mHeroInfoPanel?.SetActive(false);
                mHeroUnlockInfoPanel?.SetActive(false);
                break;
        }
    }

    // The panels are UI elements: their local X is the anchored X.
    private static void SlideIn(GameObject? panel)
    {
        RectTransform? rect = panel?.GetComponent<RectTransform>();
        if (panel is null || rect is null) return;
        // A slide still running would go on moving the panel, so it is stopped before the jump to
        // the start. The position is set before SetActive, so the panel doesn't appear at its old
        // place first.
        Tween.Manager.KillTarget(rect, false);
        rect.AnchoredPosition = rect.AnchoredPosition with { X = SLIDE_FROM_X };
        panel.SetActive(true);
        rect.DoAnchorPosX(0f, SLIDE_DURATION).SetEase(Ease.OutFlash);
    }

    public void OnOutSideGradeClick()
    {
        PlayerDataManager data = mPlayerData!;
        int level = data.MWeaponOneLevel;
        if (level < TOP_LEVEL)
        {
            // The price is that of the current level, so the level is read before it goes up;
            // RefreshInfo follows the grade to show the new level and the next price.
            if (data.Pay(mConfigManager!.GetWeaponCost(0, level)))
            {
                AudioController.Instance?.PlaySound(SoundNames.LevelUp);
                data.GradeWeaponOneLevel();
                RefreshInfo();
            }
            else
            {
                TipController.ShowTip(NOT_ENOUGH_COINS);
            }
        }

        PrefsStore.Flush();
        // Reached after every press, paid or refused, so the guide ends even if the coins were
        // short.
        mUpGradeGuid?.SetBtnGuid(-1);
    }

    public void OnHeroGradeClick()
    {
        PlayerDataManager data = mPlayerData!;
        int hero = mTempHeroId;
        int level = data.GetWeaponTwoLevel(hero);
        // A locked hero can be on display, so ownership is tested here; Pay comes after both
        // tests, so no coins go for a hero that is locked or at the top level.
        if (level < TOP_LEVEL && data.HasHero(hero))
        {
            if (data.Pay(mConfigManager!.GetWeaponCost(hero, level)))
            {
                AudioController.Instance?.PlaySound(SoundNames.LevelUp);
                data.GradeWeaponTwoLevel(hero, 1);
                RefreshInfo();
            }
            else
            {
                TipController.ShowTip(NOT_ENOUGH_COINS);
            }
        }

        PrefsStore.Flush();
    }

    public void OnHeroPageClick(int step)
    {
        AudioController.Instance?.PlaySound(SoundNames.SwitchRole);
        if (mWeaponType != WeaponSlot.WeaponTwo) return;
        int candidate = mTempHeroId + step;
        if (!mConfigManager!.IsRightHeroId(candidate)) return;
        // False means a swap is still running: the page is refused, and ids and texts stay with
        // the previous hero. The id check has to come first, because a successful call has already
        // started the change.
        if (mUIHomeHero is not null && !mUIHomeHero.ChangeInside(candidate)) return;
        MHeroId = candidate;
        RefreshInfo();
        SwitchPanels();
    }

    public void OnClickBack()
    {
        mWeaponType = WeaponSlot.None;
        // A locked hero that was only looked at is not saved; mTempHeroId still holds it, so the
        // hero tab opens on it next time.
        mPlayerData!.MWeaponTwoId = mUnlockHeroId;
        mUIHomeHero?.ChangeInside(mUnlockHeroId);
        // Finds UIHome.OnChangeUI by name on a parent. That method toggles, so this must run only
        // while the upgrade view is up.
        GameObject.SendMessageUpwards("OnChangeUI");
    }

    /// <summary>
    /// From 1000 on, the cost is given in thousands with two decimals: 999 gives "999", 1000 gives
    /// "1.00k" and 1250 gives "1.25k".
    /// </summary>
    public static string CostText(int cost) =>
        cost < 1000 ? cost.ToString(CultureInfo.InvariantCulture) : (cost / 1000f).ToString("0.00", CultureInfo.InvariantCulture) + "k";

    private static string LevelText(int level) => string.Format(CultureInfo.InvariantCulture, "[LV:{0}]", level);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetFaces(GameObject? on, GameObject? off, GameObject? max, UpgradeButtonState state)
    {
        if (state == UpgradeButtonState.Max) return;
        on?.SetActive(state == UpgradeButtonState.On);
        off?.SetActive(state == UpgradeButtonState.Off);
        max?.SetActive(false);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
