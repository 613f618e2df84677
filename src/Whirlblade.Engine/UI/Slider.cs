/*
 * Turns pointer positions into a number in a range and shows that number through the anchors of
 * two optional rectangles. Presses and drags go through FollowPointer, which writes a 0 to 1
 * fraction to NormalizedValue. That and every other value or bound change ends in Set, which
 * clamps, stores, redraws and may raise ValueChanged.
 */
using System.Numerics;

namespace Whirlblade.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by stretching
/// <see cref="FillRect"/>'s anchors and placing <see cref="HandleRect"/>; pressing or dragging on it sets
/// the value from the pointer while interactable.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    private float value;
    private float minValue;
    private float maxValue = 1f;

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public SliderDirection Direction { get; set; }
    public bool WholeNumbers { get; set; }

    public event Action<float>? ValueChanged;

    /// <summary>
    /// Moving a bound re-clamps the stored value silently. From the defaults, MinValue = 5 leaves
    /// the range 1 to 5 and lifts 0 to 1; MaxValue = 10 then lifts it to 5.
    /// </summary>
    public float MinValue
    {
        get => minValue;
        set { minValue = value; Set(this.value, notify: false); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, notify: false); }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // Equal bounds give 0 instead of dividing by zero.
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * value;
    }

    /// <summary>Sets the value without raising <see cref="ValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public void OnPointerDown(PointerEventData eventData) => FollowPointer(eventData.Position);

    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData.Position);

    protected internal override void Awake() => UpdateVisuals();

    private void FollowPointer(Vector2 screen)
    {
        if (!IsInteractable()) return;
        var rt = GetComponent<RectTransform>();
        if (rt is null) return;
        var s = GameObject.Runtime.Screen;
        // UI world space is screen pixels with y up.
        var local = Transform.InverseTransformPoint2D(new Vector2(screen.X, s.Height - screen.Y));
        var r = rt.Rect;
        // With the pointer 30 units into a 120 wide rectangle, LeftToRight gives 0.25 and
        // RightToLeft 0.75.
        var t = Direction switch
        {
            SliderDirection.LeftToRight => (local.X - r.X) / r.Width,
            SliderDirection.RightToLeft => 1f - (local.X - r.X) / r.Width,
            SliderDirection.BottomToTop => (local.Y - r.Y) / r.Height,
            _ => 1f - (local.Y - r.Y) / r.Height,
        };
        // A drag past either end holds the value at that end.
        NormalizedValue = Math.Clamp(t, 0f, 1f);
    }

    private void Set(float v, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so bounds set in reverse are
        // ordered first.
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        var changed = v != value;
        value = v;
        UpdateVisuals();
        // Raised last, so handlers already read the new value and see the moved rectangles.
        if (changed && notify) ValueChanged?.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var n = Math.Clamp(NormalizedValue, 0f, 1f);
        var vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect is not null)
        {
            // The fill grows from the starting edge: at n = 0.25, LeftToRight spans x 0 to 0.25
            // and RightToLeft 0.75 to 1.
            FillRect.AnchorMin = reversed ? (vertical ? new Vector2(0f, 1f - n) : new Vector2(1f - n, 0f)) : Vector2.Zero;
            FillRect.AnchorMax = reversed ? Vector2.One : (vertical ? new Vector2(1f, n) : new Vector2(n, 1f));
        }
        if (HandleRect is not null)
        {
            // Both anchors share this point along the slide axis and span the parent across it.
            var at = reversed ? 1f - n : n;
            HandleRect.AnchorMin = vertical ? new Vector2(0f, at) : new Vector2(at, 0f);
            HandleRect.AnchorMax = vertical ? new Vector2(1f, at) : new Vector2(at, 1f);
        }
    }
}
