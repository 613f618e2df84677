/*
 * Shows a text on a canvas of its own, which Build makes when no live one exists. Show then passes
 * the text to the ToastView on the canvas root, which runs the fade and hides the root at its end.
 * One view serves successive toasts, so a new text replaces the one on screen and restarts its
 * time.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

namespace Whirlblade.Desktop.Native;

/// <summary>
/// Short messages at the bottom of the window, over everything and never in the pointer's way. The
/// canvas is made on the first toast and kept across scene loads, as a phone's toast outlives its screen.
/// </summary>
internal sealed class ToastOverlay
{
    public const string ObjectName = "DesktopToast";
    public const int SortingOrder = 10000;
    public static readonly Vector2 PanelSize = new(920f, 140f);
    public const float BottomMargin = 180f;
    public const float Padding = 28f;
    public const float FontSize = 44f;

    private static readonly Color PanelColor = new(0x22 / 255f, 0x31 / 255f, 0x3F / 255f, 0.92f);

    private ToastView? view;

    /// <summary>The toast's canvas once one has been shown.</summary>
    public ToastView? View => view.IsAlive() ? view : null;

    public void Show(string text)
    {
        // Covers both the first toast and a view that has been destroyed since.
        if (!view.IsAlive()) view = Build();
        view!.Show(text);
    }

    private static ToastView Build()
    {
        var root = new GameObject(ObjectName);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayerName = "UI";
        canvas.SortingOrder = SortingOrder;
        var group = root.AddComponent<CanvasGroup>();
        group.Interactable = false;
        group.BlocksRaycasts = false;

        var panel = new GameObject("Panel", root.Transform);
        var panelImage = panel.AddComponent<Image>();
        panelImage.Color = PanelColor;
        panelImage.RaycastTarget = false;
        var panelRect = panelImage.RectTransform;
        panelRect.AnchorMin = new Vector2(0.5f, 0f);
        panelRect.AnchorMax = new Vector2(0.5f, 0f);
        panelRect.Pivot = new Vector2(0.5f, 0f);
        panelRect.SizeDelta = PanelSize;
        // Pivot and anchors are at the bottom centre, so the panel's lower edge lies 180 above the
        // canvas bottom and its top edge at 320.
        panelRect.AnchoredPosition = new Vector2(0f, BottomMargin);

        var label = new GameObject("Message", panel.Transform);
        var message = label.AddComponent<Text>();
        message.FontSize = FontSize;
        message.Color = Color.White;
        message.OutlineWidth = 3f;
        message.Alignment = TextAnchor.MiddleCenter;
        message.RaycastTarget = false;
        var labelRect = message.RectTransform;
        labelRect.Stretch();
        // On a stretched rect the size is relative to the parent: -56 each way leaves 864 by 84
        // for the text inside the 920 by 140 panel.
        labelRect.SizeDelta = new Vector2(-2f * Padding, -2f * Padding);

        var view = root.AddComponent<ToastView>();
        view.group = group;
        view.message = message;
        EngineObject.DontDestroyOnLoad(root);
        return view;
    }
}
