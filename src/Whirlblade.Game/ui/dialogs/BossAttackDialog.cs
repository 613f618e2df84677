using System.Numerics;
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;
using Whirlblade.Engine.UI;

/// <summary>
/// The boss's warning card: two bars slide in, the tip is revealed, and once the entrance is over the
/// first tap starts the fight. Everything runs on real time, whatever the game clock does.
/// </summary>
internal class BossAttackDialog : Dialog<BossAttackContext>
{
    public const string NAME = "BossAttackDialog";
    public const float BACKGROUND_DIM = 0.2f;

    /// <summary>Real seconds from the card opening until a tap continues: bars, line, frame, pause.</summary>
    public const float ENTRANCE_TIME = 0.5f + 0.1f + 0.2f + 0.2f + 0.5f;

    internal RectTransform? topImg;
    internal RectTransform? bottomImg;
    internal Transform? continueImage;
    internal RectTransform? tipsLine;
    internal Transform? tipsFrame;
    internal Text? tipsTxt;
    internal Sequence? mainTween;
    internal bool isAllowContinue;
    internal Vector2 frameSize;

    public static void ShowDialog(Action? onCompleteCallback, string tipsContext) =>
        DialogFactory.ShowDialogWithContext(NAME, new BossAttackContext(tipsContext, onCompleteCallback));

    public override void Show()
    {
        // The card dims the field itself, lightly; the stack's own 0.7 fade would fight it.
        isShowAnimation = false;
        base.Show();
        Prepare();
        Entrance();
    }

    private void Prepare()
    {
        if (tipsTxt is not null) tipsTxt.Value = dialogContext?.tipsContext ?? "";
        continueImage?.GameObject.SetActive(false);
        if (tipsLine is not null) tipsLine.Transform.LocalScale = Vector3.Zero;
        if (background is not null) background.Color = background.Color with { A = 0 };
        if (tipsFrame is not null)
        {
            var s = tipsFrame.LocalScale;
            frameSize = new Vector2(s.X, s.Y);
            tipsFrame.LocalScale = new Vector3(0, s.Y, 0);
        }
        continueImage?.DoPunchScale(new Vector3(0.1f), 1f, 10, 1f).SetLoops(-1).SetUpdate(true);
    }

    private void Entrance()
    {
        mainTween?.Kill();
        var s = Tween.Sequence().SetUpdate(true).SetTarget(this);
        if (topImg is not null)
        {
            topImg.AnchoredPosition = new Vector2(0, topImg.SizeDelta.Y);
            s.Append(topImg.DoAnchorPosY(0, 0.5f).SetEase(Ease.InQuad));
        }
        if (bottomImg is not null)
        {
            bottomImg.AnchoredPosition = new Vector2(0, -bottomImg.SizeDelta.Y);
            s.Join(bottomImg.DoAnchorPosY(0, 0.5f).SetEase(Ease.InQuad));
        }
        if (background is not null) s.Join(background.DoFade(BACKGROUND_DIM, 0.5f).SetEase(Ease.InQuad));
        if (tipsLine is { } line)
        {
            s.Append(line.Transform.DoScale(1f, 0.1f));
            s.Append(line.DoSizeDelta(new Vector2(line.SizeDelta.X, 150), 0.2f));
        }
        if (tipsFrame is not null) s.Append(tipsFrame.DoScale(new Vector3(frameSize, 1), 0.2f).SetEase(Ease.InSine));
        s.AppendInterval(0.5f);
        s.OnComplete(() =>
        {
            isAllowContinue = true;
            continueImage?.GameObject.SetActive(true);
        });
        mainTween = s;
    }

    /// <summary>The back key is ignored: only the tap that starts the fight leaves the card.</summary>
    public override bool HandleBackKey() => true;

    protected override void Update()
    {
        if (!isAllowContinue || !Input.GetPointerDown()) return;
        isAllowContinue = false;
        dialogContext?.onCompleteCallback?.Invoke();
        Close();
    }

    public override void Close(Action? onComplete)
    {
        bool wasOpen = !IsClosing;
        base.Close(onComplete);
        if (!wasOpen) return;
        MonsterManager.Instance?.UnPauseBoss();
        MonsterManager.Instance?.UnPauseMonster();
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.GAME_CONTINUE);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        mainTween?.Kill();
        continueImage?.DoKill();
    }
}
