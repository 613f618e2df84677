/*
 * Shows a boss's tip and holds the fight until the player taps. Create builds the banner, tip and
 * hidden hint; ShowDialog then stores the callback and starts the entrance wait. When that ends,
 * AllowContinue shows the hint and sets isAllowContinue, the flag that lets Update react to a tap.
 * The tap runs the callback and then Close, which removes the card and restarts the fight. Create
 * must come before ShowDialog, which fills the text made there.
 */
using System.Numerics;
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

/// <summary>
/// The plain boss warning card (until the dialog screens exist): the tip on a banner, taps ignored while
/// it comes in, then the first tap runs the callback, resumes bosses and monsters and sends GAME_CONTINUE.
/// </summary>
public class PlainBossAttackDialog : Behaviour, IBossAttackDialog
{
    /// <summary>Real seconds before a tap continues, as long as the card's entrance.</summary>
    public const float ENTRANCE_TIME = 1.8f;

    public static readonly Color BAR = new(0.91f, 0.29f, 0.373f, 1f);

    public Text? tipsTxt;
    public GameObject? continueHint;
    public bool isAllowContinue;
    public string tipsContext = "";

    private Action? onCompleteCallback;

    public static PlainBossAttackDialog Create()
    {
        var root = new GameObject("BossAttackDialog");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayerName = "UI";
        canvas.SortingOrder = 50;
        var dialog = root.AddComponent<PlainBossAttackDialog>();
        var sprites = PlaySprites.Current;

        var bar = Ui("Banner", root.Transform, new Vector2(0, 160), new Vector2(1080, 260));
        var back = bar.AddComponent<Image>();
        // A plain white sprite stands in when the banner art is not found.
        back.Sprite = sprites.Find("ui_boss_warning_banner") ?? sprites.Find("ui_white");
        back.Type = ImageType.Sliced;
        back.RaycastTarget = false;
        // Narrower than the banner: its ends carry the skull marks.
        var tip = Ui("Tips", bar.Transform, Vector2.Zero, new Vector2(780, 200));
        dialog.tipsTxt = tip.AddComponent<Text>();
        dialog.tipsTxt.FontSize = 56;
        dialog.tipsTxt.Color = Color.White;
        dialog.tipsTxt.OutlineWidth = 4;
        dialog.tipsTxt.OutlineColor = new Color(0.35f, 0.05f, 0.1f, 0.9f);
        dialog.tipsTxt.RaycastTarget = false;

        dialog.continueHint = Ui("Continue", root.Transform, new Vector2(0, -40), new Vector2(900, 100));
        var hint = dialog.continueHint.AddComponent<Text>();
        hint.Value = "Tap to continue";
        hint.FontSize = 52;
        hint.Color = Color.White;
        hint.OutlineWidth = 3;
        hint.RaycastTarget = false;
        dialog.continueHint.SetActive(false);
        return dialog;
    }

    private static GameObject Ui(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return go;
    }

    public void ShowDialog(Action onCompleteCallback, string tipsContext)
    {
        this.onCompleteCallback = onCompleteCallback;
        this.tipsContext = tipsContext;
        if (tipsTxt is not null) tipsTxt.Value = tipsContext;
        isAllowContinue = false;
        // Counted in real time, so the wait does not depend on the speed of game time.
        InvokeRealtime(AllowContinue, ENTRANCE_TIME);
    }

    private void AllowContinue()
    {
        isAllowContinue = true;
        continueHint?.SetActive(true);
    }

    protected override void Update()
    {
        if (!isAllowContinue || !Input.GetPointerDown()) return;
        // Cleared before the callback runs, so a further tap cannot run it twice.
        isAllowContinue = false;
        onCompleteCallback?.Invoke();
        Close();
    }

    /// <summary>
    /// Runs after the callback, so whatever the boss set up there is in place before bosses and
    /// monsters move again; GAME_CONTINUE goes out last, when both have been resumed.
    /// </summary>
    private void Close()
    {
        Destroy(GameObject);
        MonsterManager.Instance?.UnPauseBoss();
        MonsterManager.Instance?.UnPauseMonster();
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.GAME_CONTINUE);
    }
}
