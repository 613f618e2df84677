using Whirlblade.Engine;

/// <summary>The first-upgrade guide: one marker (with its backdrop) shown at a time, or none.</summary>
internal class UpGradeGuid : Behaviour
{
    internal GameObject? mBg;
    internal List<GameObject> mGuids = new();

    /// <summary>Shows marker <paramref name="index"/>; any index outside the list (−1) hides them all.</summary>
    public void SetBtnGuid(int index)
    {
        mBg?.SetActive(false);
        for (int i = 0; i < mGuids.Count; i++)
        {
            bool shown = i == index;
            mGuids[i].SetActive(shown);
            if (shown) mBg?.SetActive(true);
        }
    }

    /// <summary>The marker shown now, or −1.</summary>
    public int ShownIndex
    {
        get
        {
            for (int i = 0; i < mGuids.Count; i++)
                if (mGuids[i].ActiveSelf) return i;
            return -1;
        }
    }
}
