using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;
using Whirlblade.Engine.UI;

/// <summary>
/// A modal screen made from a template under "Prefabs/Dialogs/": pushed on the runtime's
/// <see cref="DialogStack"/> when shown, faded and slid in, and destroyed when closed. The stack
/// decides what the back key does. Show and close animations run on real time, so a dialog opened
/// while the game clock is slowed or stopped (pause, advert) still comes and goes.
/// </summary>
public class Dialog : Behaviour
{
    public const string SORTING_LAYER = "UI";
    public const float BACKGROUND_ALPHA = 0.7f;
    public const float FADE_DURATION = 0.3f;
    public const float FRAME_MOVE_DURATION = 0.5f;

    /// <summary>Local Y the frame leaves for when the dialog closes.</summary>
    public const float FRAME_CLOSE_Y = 1800f;

    /// <summary>Full-screen dimming backdrop; null for a screen that dims nothing (the home screen).</summary>
    internal Image? background;

    /// <summary>The dialog's frame; the template places it off its rest position (local Y 0).</summary>
    internal Transform? frameImage;

    internal bool isShowAnimation = true;
    internal Sequence? showSequence;

    private Tween? backgroundFade;
    private bool closing;

    /// <summary>The open dialogs of the current runtime.</summary>
    public static DialogStack dialogs => DialogStack.Current;

    public bool IsClosing => closing;

    public static bool TryCloseDialog() => dialogs.TryCloseDialog();

    public static void CloseDialog(string name) => dialogs.CloseDialog(name);

    public static void CloseAllDialogs() => dialogs.CloseAllDialogs();

    public static void ClearAllDialogs() => dialogs.ClearAllDialogs();

    public static bool HasDialogShowing() => dialogs.HasDialogShowing();

    public static bool CheckDialogShowing(string name) => dialogs.CheckDialogShowing(name);

    public static void AppendCloseCallBack(Action action) => dialogs.AppendCloseCallBack(action);

    public virtual void Show() => Show(null);

    public virtual void Show(Action? onComplete) => Show(onComplete, 0f);

    public virtual void Show(Action? onComplete, float delay)
    {
        Canvas? canvas = GetComponent<Canvas>();
        if (canvas is not null) canvas.SortingLayerName = SORTING_LAYER;
        dialogs.Push(this);
        PlayShowAnimation();
        if (delay > 0f)
        {
            if (onComplete is not null) Scheduler.Schedule(delay, onComplete, this);
        }
        else
        {
            onComplete?.Invoke();
        }
    }

    public virtual void Close() => Close(null);

    public virtual void Close(Action? onComplete)
    {
        // A second close (a double tap on a close button) must not run the callbacks twice.
        if (closing) return;
        closing = true;
        dialogs.PopThrough(this);
        if (isShowAnimation) PlayCloseAnimation(() => Finish(onComplete));
        else Finish(onComplete);
    }

    /// <summary>The back key reached this dialog while on top: true when it handled (or ignores) the key, false to be closed.</summary>
    public virtual bool HandleBackKey() => false;

    private void PlayShowAnimation()
    {
        if (background is not null) background.GameObject.SetActive(true);
        if (!isShowAnimation) return;
        showSequence?.Kill();
        showSequence = Tween.Sequence().SetUpdate(true).SetTarget(this);
        if (background is not null)
        {
            backgroundFade?.Kill();
            backgroundFade = background.DoFade(BACKGROUND_ALPHA, FADE_DURATION).SetUpdate(true);
        }

        if (frameImage is not null) showSequence.Insert(0f, frameImage.DoLocalMoveY(0f, FRAME_MOVE_DURATION).SetEase(Ease.OutQuart));
    }

    private void PlayCloseAnimation(Action onFinished)
    {
        showSequence?.Kill();
        showSequence = Tween.Sequence().SetUpdate(true).SetTarget(this);
        if (frameImage is not null) showSequence.Insert(0f, frameImage.DoLocalMoveY(FRAME_CLOSE_Y, FRAME_MOVE_DURATION).SetEase(Ease.OutQuart));
        backgroundFade?.Kill();
        if (background is null)
        {
            showSequence.InsertCallback(FADE_DURATION, onFinished);
            return;
        }

        background.GameObject.SetActive(true);
        backgroundFade = background.DoFade(0f, FADE_DURATION).SetUpdate(true).OnComplete(onFinished);
    }

    private void Finish(Action? onComplete)
    {
        showSequence?.Kill();
        onComplete?.Invoke();
        dialogs.NotifyStackEmpty();
        Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        showSequence?.Kill();
        backgroundFade?.Kill();
    }
}
