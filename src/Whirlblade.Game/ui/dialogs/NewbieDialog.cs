/*
 * Runs the tutorial overlay while the level goes on beneath it. Show plays the hand sequence,
 * which calls playerStartMoveAction on the way, and hooks two callbacks into NewbieController. On
 * the steer page, Update then waits for a press once canTap is set, hides the hand and glow, and
 * calls playerStopMoveAction, leaving the dialog open. Next closes the dialog and resumes the
 * level, whereas dialogCloseAction only closes it.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;
using Whirlblade.Engine.UI;

/// <summary>
/// The tutorial overlay of the first level: a hand shows how to steer while the hero bobs at the
/// start; once the hand has shown the move, a touch hands the hero to the player.
/// </summary>
internal class NewbieDialog : Dialog<NewbieDialogContext>
{
    public const string NAME = "NewbieDialog";
    public const int STEER_PAGE = 3;
    public const float HAND_LOW_Y = -730f;
    public const float HAND_HIGH_Y = -380f;

    /// <summary>How strongly the glow behind the hero shows once faded in.</summary>
    public const float MASK_ALPHA = 0.3f;

    internal AnimatedButton? nextButton;
    internal Transform? handTransform;
    internal Image? maskImage;
    internal GameObject? moveTextImage;
    internal GameObject? careTextImage;
    internal bool canTap;
    internal Sequence? sequence;

    private Action? onNext;

    public static void ShowDialog(int page, Action? playerStartMoveAction, Action? playerStopMoveAction, Action? OnCloseAction) =>
        DialogFactory.ShowDialogWithContext(NAME, new NewbieDialogContext(page, OnCloseAction, playerStartMoveAction, playerStopMoveAction));

    /// <summary>
    /// Without a context the dialog behaves as the steer page.
    /// </summary>
    private int Page => dialogContext?.newbieIndex ?? STEER_PAGE;

    public override void Show()
    {
        isShowAnimation = false;
        base.Show();
        background?.GameObject.SetActive(false);
        if (maskImage is not null)
        {
            maskImage.Color = maskImage.Color with { A = 0 };
            maskImage.DoFade(MASK_ALPHA, 0.5f);
        }
        // Presses count only from about 2.3 seconds on: 1.5 for the three pulses, 0.3 for the move
        // down and 0.5 for the delay.
        canTap = false;
        if (handTransform is { } hand)
        {
            var s = Tween.Sequence().SetTarget(this);
            s.Append(hand.DoScale(0.8f, 0.5f).SetLoops(3, LoopType.Yoyo));
            s.AppendCallback(() => dialogContext?.playerStartMoveAction?.Invoke());
            s.Append(hand.DoScale(1f, 0.3f));
            s.Join(hand.DoLocalMoveY(HAND_LOW_Y, 0.3f));
            s.AppendCallback(() =>
            {
                // This endless tween is started from a callback, not appended, so it is not part
                // of the stored sequence and has to be killed through the hand itself.
                hand.DoLocalMoveY(HAND_HIGH_Y, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
                Invoke(() => canTap = true, 0.5f);
            });
            sequence = s;
        }
        var controller = NewbieController.Instance;
        if (controller is not null)
        {
            controller.dialogCloseAction = () => Close();
            controller.playerDieAction = () =>
            {
                moveTextImage?.SetActive(false);
                careTextImage?.SetActive(true);
            };
        }
    }

    protected override void OnEnable()
    {
        onNext ??= Next;
        nextButton?.onClick.AddListener(onNext);
    }

    protected override void OnDisable() => nextButton?.onClick.RemoveListener(onNext!);

    /// <summary>The back key pauses the level as it does in play; the tutorial stays and goes on after.</summary>
    public override bool HandleBackKey()
    {
        GameController.Instance?.HandleBackEvent();
        return true;
    }

    protected override void Update()
    {
        if (IsClosing || !Input.GetPointerDown()) return;
        // The tap that takes the pause card away only resumes.
        if (FindObjectOfType<PauseDialog>() is not null) return;
        // Page 1 goes on at any press, without waiting for canTap.
        if (Page == 1)
        {
            Next();
            return;
        }
        // Clearing canTap makes the handover happen once, as later presses stop at this check.
        if (Page != STEER_PAGE || !canTap) return;
        canTap = false;
        handTransform?.DoKill();
        handTransform?.GameObject.SetActive(false);
        maskImage?.GameObject.SetActive(false);
        dialogContext?.playerStopMoveAction?.Invoke();
    }

    public void Next()
    {
        if (IsClosing) return;
        // Page and callback are read before closing, so the closure does not depend on the context
        // still being there afterwards.
        bool firstPage = Page == 1;
        var close = dialogContext?.OnCloseAction;
        Close(() =>
        {
            // Monsters and level resume before OnCloseAction, which runs for page 1 only.
            MonsterManager.Instance?.UnPauseMonster();
            NewbieController.ResumeLevel();
            if (firstPage) close?.Invoke();
        });
    }

    public override void Close(Action? onComplete)
    {
        base.Close(onComplete);
        Whirlblade.Engine.Diagnostics.Log.Info("11111");
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Two kills are needed: one for the sequence, one for the hand's endless sweep.
        sequence?.Kill();
        handTransform?.DoKill();
    }
}
