/*
 * Offers energy in exchange for a rewarded video or gems. ShowDialog passes amount and price in a
 * context, Show copies them to the texts and decides whether the video button appears, and either
 * way of paying ends in AddEnergy and Close. The video count lives in the platform preferences
 * under a key holding the date, so a new day starts from 0 without any reset.
 */
using System.Globalization;
using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

/// <summary>Energy for a video (three a local day) or for gems; too few gems opens the shop on top.</summary>
public class ADEnergyGetDialog : Dialog<AdEnergyContext>
{
    public const string NAME = "ADEnergyGetDialog";
    public const int DAILY_VIDEOS = 3;

    internal GameObject? mAbleADBtn;
    internal GameObject? mDisableADBtn;
    internal Text? mCountText;
    internal int mBaseCount = 20;
    internal Text? mCostText;
    internal string mBaseKey = "day";

    public static Dialog? ShowDialog(int baseCount, int cost) =>
        DialogFactory.ShowDialogWithContext(NAME, new AdEnergyContext(baseCount, cost));

    /// <summary>Today's key of the watched-video count: the key base and the local date at midnight.</summary>
    public string TodayKey => mBaseKey + GameClock.Now.Date.ToString(CultureInfo.CurrentCulture);

    public override void Show(Action? onComplete, float delay)
    {
        base.Show(onComplete, delay);
        // Without a context the record's defaults apply: 20 energy for 30 gems.
        AdEnergyContext context = dialogContext ?? new AdEnergyContext();
        if (mCountText is not null) mCountText.Value = context.mBaseCount.ToString(CultureInfo.InvariantCulture);
        mBaseCount = context.mBaseCount;
        if (mCostText is not null) mCostText.Value = context.mCost.ToString(CultureInfo.InvariantCulture);
        mDisableADBtn?.SetActive(false);
        // Once the daily videos are used up, neither of the two video buttons is visible.
        mAbleADBtn?.SetActive(CanLook());
    }

    /// <summary>
    /// Counts 0, 1 and 2 pass; the third video stores 3 and ends the offer for that day.
    /// </summary>
    public bool CanLook() => Runtime.Current.PlatformPrefs.GetInt(TodayKey, 0) < DAILY_VIDEOS;

    public void OnRewardAdEvent()
    {
        PlayerDataManager.Instance.AddEnergy(mBaseCount);
        LookADSucess();
        Close();
    }

    public void OnClickBankBtn()
    {
        PlayerDataManager data = PlayerDataManager.Instance;
        int cost = dialogContext?.mCost ?? new AdEnergyContext().mCost;
        // A balance equal to the cost is enough and leaves 0. With less, nothing is spent and this
        // dialog stays open beneath the shop.
        if (data.MDiamond < cost)
        {
            BankDialog.ShowDialog(null);
            return;
        }

        data.MDiamond -= cost;
        data.AddEnergy(mBaseCount);
        Close();
    }

    public void OnClickCloseBtn() => Close();

    private void LookADSucess()
    {
        var prefs = Runtime.Current.PlatformPrefs;
        prefs.SetInt(TodayKey, prefs.GetInt(TodayKey, 0) + 1);
    }
}
