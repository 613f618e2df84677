/*
 * Starts the game on its home scene and plays it through presses at the screen positions of its
 * buttons, then compares the screen with the saved player data. OpenHome brings up the screen with
 * a chosen level and coin count, and Click presses a button and waits for the result to settle.
 * Player data, the dialog stack and the current tip are all reached through static members, so
 * each test gets its own host and disposes of it afterwards.
 */
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.UI;

/// <summary>The real home screen of the shipped game, driven by presses where its buttons are drawn.</summary>
public sealed class HomeScreenTests : IDisposable
{
    private readonly GameTestHost host = GameTestHost.Create().Build();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up on each use, so no test holds on to a manager from before the game was started.
    /// </summary>
    private static PlayerDataManager Data => PlayerDataManager.Instance;

    /// <summary>
    /// Level and coins are set after Start but before time runs, so the first frames already see
    /// them. IsType accepts only UIHome itself, so any other dialog on top of the stack fails the
    /// test here.
    /// </summary>
    private UIHome OpenHome(int level = 1, int coins = 0)
    {
        GameBootstrap.Start(host.Runtime, HomeScene.NAME);
        Data.MLevel = level;
        Data.MCoin = coins;
        host.RunSeconds(1f);
        return Assert.IsType<UIHome>(Dialog.dialogs.Top);
    }

    /// <summary>
    /// Takes a nullable button so that a missing one fails with a clear assertion. The 0.6 seconds
    /// let whatever the press opened or closed finish before the caller looks.
    /// </summary>
    private void Click(AnimatedButton? button)
    {
        Assert.NotNull(button);
        UiDriver.Click(host, button);
        host.RunSeconds(0.6f);
    }

    [Fact]
    public void StartSpendsFiveEnergyOnceEvenOnADoubleTapAndThenLoadsThePlayScene()
    {
        var home = OpenHome();
        var energy = Data.MEnergy;
        // The centre is read once and reused, so all three presses land on the same spot even if
        // the button moves or hides after the first.
        var start = UiDriver.ScreenCenter(home.startBtn!.GameObject);

        UiDriver.Click(host, start);
        UiDriver.Click(host, start);
        host.RunSeconds(0.7f);
        UiDriver.Click(host, start);

        // The energy is already spent while the home scene is still active; the scene changes only
        // later. Checking it again after the load shows that the change of scene takes nothing
        // more.
        Assert.Equal(energy - UIHome.ENTER_COST, Data.MEnergy);
        Assert.Equal(HomeScene.NAME, SceneManager.ActiveSceneName);
        // The cost marker has popped up and the hero is taking off.
        host.RunSeconds(0.4f);
        var marker = home.GetComponentInChildren<CostEnergyAnim>()!;
        Assert.True(marker.mText!.Color.A > 0.9f, $"marker alpha {marker.mText.Color.A}");
        Assert.True(home.mPlayerItem!.Transform.Position.Y > HomeTemplates.HERO_DOWN_Y + 1f);
        host.RunUntil(() => SceneManager.ActiveSceneName == TerrainScene.NAME, 2f, "the play scene loaded");
        Assert.Equal(energy - UIHome.ENTER_COST, Data.MEnergy);
    }

    [Fact]
    public void TheEnergyMeterAndTheFreeEnergyButtonFollowTheEnergyAndTheButtonOpensTheOffer()
    {
        var home = OpenHome();
        var meter = home.GetComponentInChildren<EnergyManager>(true)!;
        var free = home.GetComponentInChildren<ADEnergyBtn>(true)!;
        Assert.Equal(Data.MEnergy.ToString(System.Globalization.CultureInfo.InvariantCulture), meter.textEnergy!.Value);
        Assert.False(free.GameObject.ActiveSelf);
        Assert.False(meter.textTimeRd!.Transform.Parent!.GameObject.ActiveSelf);

        // Removing E - (SHOW_BELOW - 1) from E leaves SHOW_BELOW - 1, the highest energy at which
        // the free energy button should appear.
        Data.ReduceEnergy(Data.MEnergy - (ADEnergyBtn.SHOW_BELOW - 1));
        host.RunSeconds(0.1f);

        Assert.Equal((ADEnergyBtn.SHOW_BELOW - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), meter.textEnergy.Value);
        Assert.True(meter.textTimeRd.Transform.Parent!.GameObject.ActiveInHierarchy);
        // Stricter than ActiveSelf: every parent must be active too, or the press below would have
        // nothing visible to hit.
        Assert.True(free.GameObject.ActiveInHierarchy);
        Click(free.GetComponent<AnimatedButton>());
        Assert.True(Dialog.CheckDialogShowing(HomeServiceDialogs.ENERGY_DIALOG));
    }

    [Fact]
    public void StartWithTooLittleEnergyStaysHomeAndSaysSoWithoutSpending()
    {
        var home = OpenHome();
        // Leaves exactly 4 energy, one short of the five a start takes.
        Data.ReduceEnergy(Data.MEnergy - 4);

        Click(home.startBtn);
        // Either refusal is accepted, the energy dialog or the tip.
        Assert.True(Dialog.CheckDialogShowing(HomeServiceDialogs.ENERGY_DIALOG) || TipController.instance.CurrentText == HomeServiceDialogs.NOT_ENOUGH_ENERGY);
        // Gives a start that had slipped through time to show itself as spent energy or a change
        // of scene.
        host.RunSeconds(2.5f);

        Assert.Equal(4, Data.MEnergy);
        Assert.Equal(HomeScene.NAME, SceneManager.ActiveSceneName);
        Assert.False(home.isStart);
    }

    [Fact]
    public void AWeaponUpgradeIsPaidWithCoinsAndTheNextOneIsRefusedWithATip()
    {
        // The purse holds exactly the price of one upgrade. The first press therefore moves the
        // weapon from level 1 to 2 and the coins to 0, and the second finds nothing to pay with.
        var cost = GameConfigManager.Instance.GetWeaponCost(0, 1);
        var home = OpenHome(coins: cost);

        Click(home.mOutSideWeaponBtn);
        Assert.True(home.mBUpgradeUI);
        var panel = home.mUpGradeContainer!;
        Assert.Equal(WeaponSlot.WeaponOne, panel.mWeaponType);
        Assert.True(panel.mBtnUpGrad_On1!.ActiveSelf);

        Click(panel.mOutSideGradeBtn);
        Assert.Equal((2, 0), (Data.MWeaponOneLevel, Data.MCoin));
        Assert.Equal("[LV:2]", panel.mOutSideLevel!.Value);
        Assert.True(panel.mBtnUpGrad_Off1!.ActiveSelf);

        Click(panel.mOutSideGradeBtn);
        // The same pair as before the press: a refusal changes neither the level nor the coins.
        Assert.Equal((2, 0), (Data.MWeaponOneLevel, Data.MCoin));
        Assert.Equal(UpGradeContainer.NOT_ENOUGH_COINS, TipController.instance.CurrentText);

        Click(panel.mBackBtn);
        Assert.False(home.mBUpgradeUI);
        Assert.True(home.startBtn!.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void TheHeroEntryIsLockedUntilLevelSix(int level, bool opens)
    {
        var home = OpenHome(level);

        Click(home.mHeroBtn);

        // The lock mark is the inverse of access. At level 5 it stays on, the press opens nothing
        // and the panel keeps WeaponSlot.None; at level 6 it is gone and the panel opens on
        // WeaponTwo.
        Assert.Equal(!opens, home.mHeroBtnLock!.ActiveSelf);
        Assert.Equal(opens, home.mBUpgradeUI);
        Assert.Equal(opens ? WeaponSlot.WeaponTwo : WeaponSlot.None, home.mUpGradeContainer!.mWeaponType);
    }

    [Fact]
    public void PagingToAHeroNotOwnedShowsItsUnlockStageAndBackKeepsTheLastOwnedHero()
    {
        // Does not use OpenHome, because the owned hero has to be in the player data before the
        // home screen runs its first frames.
        GameBootstrap.Start(host.Runtime, HomeScene.NAME);
        Data.MLevel = 7;
        Data.GradeWeaponTwoLevel(1, 1);
        Data.MWeaponTwoId = 1;
        host.RunSeconds(1f);
        var home = Assert.IsType<UIHome>(Dialog.dialogs.Top);
        var panel = home.mUpGradeContainer!;

        Click(home.mHeroBtn);
        Assert.Equal((WeaponSlot.WeaponTwo, 1), (panel.mWeaponType, panel.MHeroId));
        Assert.True(panel.mHeroInfoPanel!.ActiveSelf);

        // Waits longer than Click does on both sides of the page turn, so that the panel is at
        // rest before the press and again before it is read.
        host.RunSeconds(1.5f);
        Click(panel.mRightBtn);
        host.RunSeconds(1.5f);
        Assert.Equal(2, panel.MHeroId);
        Assert.True(panel.mHeroUnlockInfoPanel!.ActiveSelf);
        Assert.False(panel.mHeroInfoPanel.ActiveSelf);
        Assert.Equal(GameConfigManager.Instance.GetWeaponUnLockLevel(2) + " stage unlock", panel.mUnLockText!.Value);

        Click(panel.mBackBtn);
        Assert.False(home.mBUpgradeUI);
        // Paging moved only the panel's MHeroId to 2; the saved choice is still hero 1.
        Assert.Equal(1, Data.MWeaponTwoId);
    }

    /// <summary>
    /// Level 1 has nothing before it and 49 nothing after it, while 6 stands for the levels
    /// between, which show both neighbours.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(6, true, true)]
    [InlineData(49, true, false)]
    public void TheLevelStripHidesThePreviousLevelOnTheFirstAndTheNextOnTheLast(int level, bool previous, bool next)
    {
        var strip = OpenHome(level).mLevel!;

        Assert.Equal(previous, strip.Transform.Find("lastlevel")!.GameObject.ActiveSelf);
        Assert.Equal(next, strip.Transform.Find("nextlevel")!.GameObject.ActiveSelf);
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), strip.Transform.Find("currentlevel/Text")!.GameObject.GetComponent<Whirlblade.Engine.UI.Text>()!.Value);
    }

    /// <summary>
    /// 999 is the last cost written in full. From 1000 on it is divided by 1000 and given two
    /// decimals, so 2500 becomes 2.50k.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1.00k")]
    [InlineData(2500, "2.50k")]
    public void UpgradeCostsAbove999ShowInThousands(int cost, string shown) => Assert.Equal(shown, UpGradeContainer.CostText(cost));

    [Fact]
    public void EscapeOnTheHomeScreenAsksBeforeQuittingAndEscapeAgainKeepsPlaying()
    {
        OpenHome();

        UiDriver.PressBack(host);
        host.RunSeconds(0.6f);
        var quit = Assert.IsType<QuitDialog>(Dialog.dialogs.Top);

        // The back key closes the question and does not answer it, so no quit is requested. The
        // third press below asks again, and only the dialog's own button sets QuitRequested.
        UiDriver.PressBack(host);
        host.RunSeconds(0.6f);
        Assert.False(quit.IsAlive());
        Assert.IsType<UIHome>(Dialog.dialogs.Top);
        Assert.False(host.Runtime.QuitRequested);

        UiDriver.PressBack(host);
        host.RunSeconds(0.6f);
        Click(Assert.IsType<QuitDialog>(Dialog.dialogs.Top).quitBtn);
        Assert.True(host.Runtime.QuitRequested);
    }

    [Fact]
    public void TheMusicToggleMutesTheMusicAndShowsItsOffMark()
    {
        var home = OpenHome();
        var audio = AudioController.Instance!;
        Assert.True(audio.IsBgMusicOn);

        Click(home.setButton);
        host.RunSeconds(0.6f);
        Assert.True(home.SettingsOpen);
        Click(home.musicBtn);

        // Three places must agree: the setting, the audio source that plays, and the mark on the
        // button.
        Assert.False(audio.IsBgMusicOn);
        Assert.True(audio.backgroundMusic.Mute);
        Assert.True(home.musicOff!.ActiveSelf);
    }
}
