/*
 * Builds the video screen that StandInVideoView then runs. DesktopAdverts reaches that view
 * through View, and OverlayCanvas calls Build when there is no live one. Build makes the widgets
 * and hands the view those it changes while a video plays: the spinning rays, the status text and
 * the progress bar.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;
using static Whirlblade.Engine.UI.UiLayout;

namespace Whirlblade.Desktop.Native;

/// <summary>
/// The full-screen stand-in for a rewarded video: a countdown, then the reward; a close button that
/// ends it at any time. Made on first use and kept across scene loads, above every dialog.
/// </summary>
internal sealed class StandInVideoOverlay
{
    public const string ObjectName = "DesktopVideo";
    public const int SortingOrder = 9000;

    private readonly OverlayCanvas<StandInVideoView> overlay = new(ObjectName, SortingOrder, Build);

    public StandInVideoView View => overlay.View;

    private static void Build(GameObject root, StandInVideoView view)
    {

        var screen = Stretched("Screen", root.Transform);
        var backdrop = screen.AddComponent<Image>();
        backdrop.Sprite = DialogKit.Find("ui_white");
        backdrop.Color = Color.FromHex("#081418");
        view.screen = screen;

        var rays = DialogKit.Icon(screen.Transform, "Rays", "ui_rays", new Vector2(0, 180), new Vector2(1300, 1300));
        rays.Color = DialogKit.GOLD with { A = 0.35f };
        view.rays = rays.Transform;
        DialogKit.Icon(screen.Transform, "Logo", "ui_logo", new Vector2(0, 180), new Vector2(760, 380));
        DialogKit.Label(screen.Transform, "Sponsor", "Sponsored video", 60, new Vector2(0, 660), new Vector2(900, 100), DialogKit.SOFT_TEXT);
        view.status = DialogKit.Label(screen.Transform, "Status", "", 72, new Vector2(0, -300), new Vector2(980, 120));

        var track = DialogKit.Inset(screen.Transform, "Progress", DialogKit.CENTER, new Vector2(0, -440), new Vector2(820, 50));
        var fill = Ui("Fill", track.Transform, new Vector2(0f, 0.5f), new Vector2(0, 0), new Vector2(820, 50));
        // The pivot on the left edge matches the anchor at the track's left middle, so the
        // 820-wide fill covers the equally wide track.
        fill.GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 0.5f);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = DialogKit.Find("ui_progress_fill");
        fillImage.Type = ImageType.Filled;
        // The view sets FillAmount to 1 - remaining / VideoSeconds: with 2 of 5 seconds left, 0.6
        // of the width is filled.
        fillImage.FillMethod = FillMethod.Horizontal;
        view.progress = fillImage;

        var close = DialogKit.CloseButton(screen.Transform);
        close.GameObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-90, -110);
        close.onClick.AddListener(view.Close);
        view.closeButton = close;

        // Hides this child only. The view sits on the root, which stays active so that its Update
        // can finish load delays while no video shows.
        screen.SetActive(false);
    }
}
