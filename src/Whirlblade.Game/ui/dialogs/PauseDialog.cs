/*
 * Stops the background's movement while the pause card is up and starts it again when the card
 * closes. ShowDialog opens no second card; Show plays the entrance and sends BG_MOVE_PAUSE, and
 * Close sends the matching BG_MOVE_PLAY. Update turns a press into Close unless it lands on
 * homeButton, whose click runs GoHome instead. A GAME_END event closes the card too.
 */
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;
using Whirlblade.Engine.UI;

/// <summary>
/// The pause card: opened by the pause aid, the back key or leaving the window during a level. A tap
/// anywhere resumes; its "Home" button leaves the level.
/// </summary>
internal class PauseDialog : Dialog
{
    public const string NAME = "PauseDialog";

    internal Transform? continueImage;
    internal AnimatedButton? homeButton;

    private EventCallback? onGameEnd;
    private Action? goHome;

    public static void ShowDialog()
    {
        if (CheckDialogShowing(NAME)) return;
        DialogFactory.ShowDialog(NAME);
    }

    protected override void OnEnable()
    {
        // Kept in a field because OnDisable must hand over the same delegate to unregister it; ??=
        // reuses it when the dialog is enabled again.
        onGameEnd ??= _ => Close();
        AppConfig.EventDispatcher.AddEventListener(EventType.GAME_END, onGameEnd, 0);
        goHome ??= GoHome;
        homeButton?.onClick.AddListener(goHome);
    }

    protected override void OnDisable()
    {
        AppConfig.EventDispatcher.RemoveEventListener(EventType.GAME_END, onGameEnd);
        homeButton?.onClick.RemoveListener(goHome!);
    }

    public override void Show()
    {
        if (background is not null)
        {
            background.Transform.LocalScale = new System.Numerics.Vector3(4f);
            background.Color = background.Color with { A = 0 };
        }
        isShowAnimation = false;
        base.Show();
        if (background is not null)
        {
            background.DoFade(BACKGROUND_ALPHA, 0.8f).SetUpdate(true);
            background.Transform.DoScale(1f, 0.8f).SetUpdate(true);
        }
        continueImage?.DoScale(1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.BG_MOVE_PAUSE);
    }

    protected override void Update()
    {
        if (IsClosing || !Input.GetPointerDown()) return;
        // The press that will click "Home" must not resume the level first.
        if (homeButton is not null && IsOver(homeButton.GameObject)) return;
        continueImage?.GameObject.SetActive(false);
        Close();
    }

    private static bool IsOver(GameObject target)
    {
        // The raycast may hit a child of the button, so the walk climbs through the parents; no
        // hit at all gives null and so false.
        for (var t = EventSystem.Current.RaycastAt(Input.PointerPosition)?.Transform; t is not null; t = t.Parent)
            if (t.GameObject == target) return true;
        return false;
    }

    public override void Close(Action? onComplete)
    {
        // Read before base.Close, which may change IsClosing: a Close during closing sends no
        // second BG_MOVE_PLAY.
        bool wasOpen = !IsClosing;
        base.Close(onComplete);
        if (wasOpen) EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.BG_MOVE_PLAY);
    }

    private void GoHome()
    {
        Time.TimeScale = 1f;
        SceneManager.LoadScene(GameController.HOME_SCENE);
    }
}
