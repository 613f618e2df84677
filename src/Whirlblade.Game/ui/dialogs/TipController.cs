/*
 * Shows one short text at a time on a canvas of its own. ShowTip goes through instance, which
 * finds or builds the scene's controller, to Show; that clears the tip in progress, clones the
 * template and runs a fade sequence that destroys the clone at its end. currentTip and tipSequence
 * belong together, and ClearTip drops both before Show sets new ones. Create registers BuildTip as
 * the template and fills tipContainer and tipTemplate, without which Show displays nothing.
 */
using System.Numerics;
using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;
using Whirlblade.Engine.UI;
using static Whirlblade.Engine.UI.UiLayout;

/// <summary>
/// Transient text tips ("Not enough gems!") over everything: one at a time, faded in, held a second,
/// faded out. Made on first use in each scene; the tip's timings run on real time.
/// </summary>
internal class TipController : Behaviour
{
    public const string TIP_TEMPLATE = "Prefabs/UI/Tip";
    public const int SORTING_ORDER = 1000;
    public const float FADE_IN = 0.2f;
    public const float HOLD = 1f;
    public const float FADE_OUT = 0.5f;

    internal Transform? tipContainer;
    internal ObjectTemplate? tipTemplate;
    internal Sequence? tipSequence;
    internal GameObject? currentTip;

    /// <summary>The tip controller of the current scene, made when first asked for.</summary>
    public static TipController instance
    {
        get
        {
            RuntimeSlot<TipController> slot = RuntimeSlot<TipController>.Current;
            // The slot can still hold a controller that was destroyed with its scene, so the test
            // is for a living object and not just for null.
            if (!slot.Value.IsAlive()) slot.Value = Create();
            return slot.Value!;
        }
    }

    public static void ShowTip(string text, Action? onComplete = null) => instance.Show(text, onComplete);

    /// <summary>The text of the tip on screen, or null.</summary>
    public string? CurrentText => currentTip.IsAlive() ? currentTip!.GetComponentInChildren<Text>()?.Value : null;

    public void Show(string text, Action? onComplete)
    {
        ClearTip();
        if (tipTemplate is null || tipContainer is null) return;
        GameObject tip = Instantiate(tipTemplate, tipContainer);
        currentTip = tip;
        Text? label = tip.GetComponentInChildren<Text>();
        if (label is not null) label.Value = text;
        CanvasGroup group = tip.GetComponent<CanvasGroup>() ?? tip.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        tipSequence = Tween.Sequence().SetUpdate(true).SetTarget(this);
        tipSequence.Append(group.DoFade(1f, FADE_IN));
        // The delay keeps the tip fully visible between the two fades: 0.2 + 1 + 0.5 = 1.7 s in
        // all.
        tipSequence.Append(group.DoFade(0f, FADE_OUT).SetDelay(HOLD));
        tipSequence.OnComplete(() =>
        {
            onComplete?.Invoke();
            Destroy(tip);
            if (currentTip == tip) currentTip = null;
            tipSequence = null;
        });
    }

    public void ClearTip()
    {
        tipSequence?.Kill();
        tipSequence = null;
        if (currentTip.IsAlive()) Destroy(currentTip);
        currentTip = null;
    }

    /// <summary>
    /// The sequence's callbacks touch the tip and this controller, so it must not outlive them.
    /// </summary>
    protected override void OnDestroy() => tipSequence?.Kill();

    private static TipController Create()
    {
        // A template that is already registered, for example by an earlier scene's controller, is
        // used again.
        if (!Runtime.Current.Resources.HasTemplate(TIP_TEMPLATE)) Resources.RegisterTemplate(TIP_TEMPLATE, BuildTip);
        var root = new GameObject(nameof(TipController));
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayerName = Dialog.SORTING_LAYER;
        canvas.SortingOrder = SORTING_ORDER;
        var container = Ui("TipContainer", root.Transform, DialogKit.CENTER, new Vector2(0, -260), new Vector2(900, 140));
        var controller = root.AddComponent<TipController>();
        controller.tipContainer = container.Transform;
        controller.tipTemplate = Resources.Load<ObjectTemplate>(TIP_TEMPLATE);
        return controller;
    }

    private static GameObject BuildTip()
    {
        var tip = new GameObject("Tip");
        tip.AddComponent<RectTransform>().Stretch();
        // Presses pass through the tip to the dialog beneath, whose buttons stay usable while it
        // shows.
        tip.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        // An opaque panel under the gold rim: the tip stays readable over any screen.
        var back = tip.AddComponent<Image>();
        back.Sprite = DialogKit.Find("ui_panel");
        back.Type = ImageType.Sliced;
        back.RaycastTarget = false;
        var rim = Stretched("Rim", tip.Transform).AddComponent<Image>();
        rim.Sprite = DialogKit.Find("ui_tip_frame");
        rim.Type = ImageType.Sliced;
        rim.RaycastTarget = false;
        // The label starts empty; Show looks up the Text under the clone and fills it in.
        DialogKit.Label(tip.Transform, "Text", "", 52, Vector2.Zero, new Vector2(860, 120));
        return tip;
    }
}
