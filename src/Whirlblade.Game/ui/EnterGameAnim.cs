/*
 * Starts both groups of moves at once and switches the third list off after mHideDelay, by default
 * 0.1 s, while the 0.3 s moves are still running.
 */
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;

/// <summary>The home screen's exit when a game starts ("EnterGame"): parts fly up or down, some vanish.</summary>
internal class EnterGameAnim : Behaviour
{
    internal float mDelay = 0.3f;
    internal float mHideDelay = 0.1f;
    internal float mPositionUp = 500f;
    internal float mPositionDown = -500f;
    internal List<Transform> mMoveUpObjects = new();
    internal List<Transform> mMoveDownObjects = new();
    internal List<Transform> mHideObjects = new();

    public void EnterGame()
    {
        // Targets are relative to the current height: a part at Y 100 ends at 600, so calling
        // again shifts it further.
        foreach (Transform t in mMoveUpObjects) t.DoLocalMoveY(t.LocalPosition.Y + mPositionUp, mDelay).SetEase(Ease.InOutElastic);
        foreach (Transform t in mMoveDownObjects) t.DoLocalMoveY(t.LocalPosition.Y + mPositionDown, mDelay).SetEase(Ease.InOutElastic);
        Invoke(HideAll, mHideDelay);
    }

    private void HideAll()
    {
        foreach (Transform t in mHideObjects) t.GameObject.SetActive(false);
    }
}
