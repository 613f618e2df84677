/*
 * Turns pointer events on an image into one button press with a look, a sound and a callback.
 * OnPointerDown changes the look and notes the time, OnPointerUp undoes it, and OnPointerClick
 * invokes the listeners. The code relies on the order down, up, click: the click sets blockInput,
 * and a release arriving after it would be refused and leave the pressed look in place.
 */
using System.Numerics;
using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Tweening;
using Whirlblade.Engine.UI;

/// <summary>
/// The game's button: pressed look (darker tint, squeeze, optional pressed sprite) held at least
/// <see cref="minInterval"/>, the click sound on release, and one click per half second at most, so a
/// double tap acts once. Its timings run on real time: buttons work while the game clock is slowed.
/// </summary>
public class AnimatedButton : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public const float minInterval = 0.075f;
    public const float BLOCK_TIME = 0.5f;
    public static readonly Color PRESSED_TINT = new(0.78f, 0.78f, 0.78f, 1f);
    public static readonly Vector3 PRESSED_SCALE = new(0.9f, 0.85f, 1f);
    public const float PRESS_DURATION = 0.1f;
    public const float RELEASE_DURATION = 0.16666667f;
    public const float RELEASE_OVERSHOOT = 5f;

    internal bool interactable = true;
    internal Sprite? normalSprite;
    internal Sprite? disableSprite;
    internal ButtonClickedEvent m_onClick = new();
    internal bool isSound = true;
    /// <summary>
    /// When false, the release is silent too, because OnPointerUp returns before it plays the
    /// sound.
    /// </summary>
    internal bool hasAnim = true;
    internal bool blockInput;
    internal float realtimeSinceStartup;
    internal bool isDown;
    internal Sprite? commonSprite;
    internal Sprite? clickSprite;

    private Image? image;
    private Routine? restore;
    private Routine? unblock;

    public ButtonClickedEvent onClick => m_onClick;

    public Image? btnImg
    {
        get => image;
        set => image = value;
    }

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshSprite();
        }
    }

    protected override void Awake() => image ??= GetComponent<Image>();

    protected override void OnEnable()
    {
        // A click whose listener disables the button schedules no unblock, so enabling it again is
        // what lets it accept input.
        blockInput = false;
        RefreshSprite();
    }

    protected override void Start()
    {
        image ??= GetComponent<Image>();
        // The sprite held at start is the one RestoreLook puts back, so clickSprite must not be
        // showing yet.
        commonSprite = image?.Sprite;
    }

    private bool Accepts => interactable && !blockInput;

    public void OnPointerDown(PointerEventData eventData)
    {
        isDown = true;
        if (!Accepts || !hasAnim) return;
        if (image is not null && clickSprite is not null) image.Sprite = clickSprite;
        // The tint keeps the image's own alpha, so a see-through hit area stays see-through.
        if (image is not null) image.Color = PRESSED_TINT with { A = image.Color.A };
        // Ends the scale tween of an earlier press, which would otherwise drive the same scale as
        // the new one.
        Transform.DoKill(true);
        Transform.DoScale(PRESSED_SCALE, PRESS_DURATION).SetEase(Ease.OutCubic).SetUpdate(true);
        realtimeSinceStartup = Time.RealtimeSinceStartup;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!Accepts || !hasAnim) return;
        if (isSound) AudioController.Instance?.PlaySound(SoundNames.ButtonClick);
        float held = Time.RealtimeSinceStartup - realtimeSinceStartup;
        StopRoutine(restore);
        // A tap held for 0.03 s keeps its pressed tint for another 0.045 s; from 0.075 s on, the
        // look is restored at once.
        if (held < minInterval) restore = Scheduler.ScheduleRealtime(minInterval - held, RestoreLook, this);
        else RestoreLook();
        Transform.DoKill(true);
        Transform.DoScale(Vector3.One, RELEASE_DURATION).SetEase(Ease.OutBack, RELEASE_OVERSHOOT).SetUpdate(true);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!Accepts || !isDown) return;
        isDown = false;
        // Set before the listeners run, so a click raised from inside one of them is refused.
        blockInput = true;
        if (IsActiveAndEnabled) m_onClick.Invoke();
        // Asked again because a listener may have disabled the button.
        if (IsActiveAndEnabled)
        {
            StopRoutine(unblock);
            unblock = Scheduler.ScheduleRealtime(BLOCK_TIME, () => blockInput = false, this);
        }
    }

    private void RestoreLook()
    {
        if (image is null) return;
        image.Color = Color.White with { A = image.Color.A };
        if (clickSprite is not null) image.Sprite = commonSprite;
    }

    private void RefreshSprite()
    {
        // Without both sprites the face is left alone, so Interactable then changes only whether
        // presses are accepted.
        if (image is null || normalSprite is null || disableSprite is null) return;
        image.Sprite = interactable ? normalSprite : disableSprite;
    }
}
