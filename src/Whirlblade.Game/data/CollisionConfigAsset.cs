/// <summary>The coin-box bands, the resource "Asset/CollisionConfigAsset", in ascending order of endLevel.</summary>
public class CollisionConfigAsset
{
    public const string RESOURCE_PATH = "Asset/CollisionConfigAsset";

    public string Explain =
        "存钱罐没有满时进行读条，每30s增加一次金币,存钱罐在后台也可以累积，后台收益减半存量<40%点击直接领取，否则要弹出弹窗选择看广告3倍领取或直接领取";

    /// <summary>Not read: the tick length is the player store's own.</summary>
    public int mPerSecond = 30;

    public List<CollisionconfigItem> mConfigs = [];

    /// <summary>The first band whose endLevel is above <paramref name="level"/>, else the last; null without bands.</summary>
    public CollisionconfigItem? FindBand(int level)
    {
        for (int i = 0; i < mConfigs.Count; i++)
        {
            if (mConfigs[i].endLevel > level)
            {
                return mConfigs[i];
            }
        }

        return mConfigs.Count > 0 ? mConfigs[^1] : null;
    }
}
