using System.Numerics;
using Whirlblade.Engine;

/// <summary>
/// How the autoplayer meets the end of a level: it taps the real dialogs' buttons through the pointer,
/// as a player does. Win, lose and new-hero screens are collected with their plain button (the video
/// offers are declined); a revive is paid with gems when <c>takeRevive</c> wants it and the gems are
/// there, otherwise the countdown is left to run out. A button is tapped once it has stood still at
/// full size for <see cref="SETTLE_FRAMES"/> polls, as an eye waits for a screen to finish coming in.
/// </summary>
internal sealed class EndScreenFinger(Func<GameController, bool> takeRevive)
{
    public const int SETTLE_FRAMES = 12;
    public const int PRESS_FRAMES = 3;

    private Dialog? handled;
    private GameObject? target;
    private Vector2 lastAt;
    private int still;
    private int pressing;

    /// <summary>True while an end screen is up: the snapshot then holds this finger (down on its button or up).</summary>
    public bool Poll(ref InputSnapshot snapshot)
    {
        var top = DialogStack.Of(Runtime.Current).Top;
        if (top is not (LevelEndView or ReviveDialog or NewHeroDialog)) return false;
        snapshot.PointerTapped = false;
        if (pressing > 0)
        {
            // Held for a few frames, then lifted for as many: a tap the buttons see as one click.
            pressing--;
            snapshot.PointerPressed = pressing >= PRESS_FRAMES;
            snapshot.PointerPosition = lastAt;
            // A tap that did not take (the screen still waiting for it) is tried again.
            if (pressing == 0) handled = null;
            return true;
        }
        snapshot.PointerPressed = false;
        if (top != handled) Choose(top);
        if (target is null || top.IsClosing || !target.ActiveInHierarchy || !FullSize(target, top))
        {
            still = 0;
            return true;
        }
        var at = UiPoint.ScreenCenter(target);
        still = at == lastAt ? still + 1 : 0;
        lastAt = at;
        snapshot.PointerPosition = at;
        if (still < SETTLE_FRAMES) return true;
        target = null;
        pressing = PRESS_FRAMES * 2;
        return true;
    }

    // Grown to its size on the dialog (the canvas itself is scaled to the screen).
    private static bool FullSize(GameObject button, Dialog dialog) =>
        button.Transform.LossyScale.X >= 0.99f * dialog.Transform.LossyScale.X;

    private void Choose(Dialog dialog)
    {
        handled = dialog;
        still = 0;
        target = dialog switch
        {
            LevelEndView { isCollected: false } end => end.getButton?.GameObject,
            NewHeroDialog hero => hero.getButton?.GameObject,
            ReviveDialog revive when WantsRevive() => revive.diamondButton?.GameObject,
            _ => null,
        };
    }

    private bool WantsRevive() =>
        GameController.Instance is { } c && PlayerDataManager.Instance.MDiamond >= ReviveDialog.diamondCost && takeRevive(c);
}
