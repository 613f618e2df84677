/*
 * Shows a level number with its neighbours and hides the parts that have no level to show. Set
 * stores the state and calls Refresh, which looks up the child objects by path, resets their
 * visibility and writes the three numbers. Missing children are skipped.
 */
using System.Globalization;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

/// <summary>The level strip: the previous, current and next level, with the joins between them.</summary>
internal class LevelContainer : Behaviour
{
    internal int mLevel = 1;
    internal bool hideNext;

    private Text? lastText, currentText, nextText;
    private GameObject? last, next, join, arrow;

    public void Set(int level, bool hideNextLevel)
    {
        mLevel = level;
        hideNext = hideNextLevel;
        Refresh();
    }

    public void Refresh()
    {
        Find();
        // Switches everything on first, because a strip reused after level 1 would otherwise keep
        // its previous level and join hidden.
        foreach (GameObject? part in new[] { last, next, join, arrow }) part?.SetActive(true);
        // Hides only the number; the next level's box and arrow depend on MaxLevel below.
        nextText?.GameObject.SetActive(!hideNext);
        if (mLevel == 1)
        {
            last?.SetActive(false);
            join?.SetActive(false);
        }

        bool hasNext = mLevel != PlayerDataManager.Instance.MaxLevel;
        next?.SetActive(hasNext);
        arrow?.SetActive(hasNext);
        SetText(lastText, mLevel - 1);
        SetText(currentText, mLevel);
        SetText(nextText, mLevel + 1);
    }

    private void Find()
    {
        // The current label marks the lookup as done; while it is missing, each Refresh searches
        // again.
        if (currentText is not null) return;
        lastText = Transform.Find("lastlevel/Text")?.GameObject.GetComponent<Text>();
        currentText = Transform.Find("currentlevel/Text")?.GameObject.GetComponent<Text>();
        nextText = Transform.Find("nextlevel/Text")?.GameObject.GetComponent<Text>();
        last = Transform.Find("lastlevel")?.GameObject;
        next = Transform.Find("nextlevel")?.GameObject;
        join = Transform.Find("l")?.GameObject;
        arrow = Transform.Find(">")?.GameObject;
    }

    private static void SetText(Text? text, int value)
    {
        if (text is not null) text.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
