/*
 * Each shortcut hands Tween.To the element as target, a getter, a setter, an end value and a
 * duration, and returns the tweener for the caller to adjust. Setters for a single channel or axis
 * copy the element's current value and replace only their part, while the others write the whole
 * property.
 */
using System.Numerics;
using Whirlblade.Engine.Tweening;

namespace Whirlblade.Engine.UI;

/// <summary>Tween shortcuts on UI elements; the element is each tween's target.</summary>
public static class UITweenExtensions
{
    /// <summary>Fades an image or a text.</summary>
    public static Tweener<float> DoFade(this Graphic graphic, float endAlpha, float duration) =>
        Tween.To(graphic, () => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, endAlpha, duration);

    /// <summary>
    /// Writes alpha along with the other channels, so it competes with a DoFade running on the same
    /// graphic.
    /// </summary>
    public static Tweener<Color> DoColor(this Graphic graphic, Color endValue, float duration) =>
        Tween.To(graphic, () => graphic.Color, c => graphic.Color = c, endValue, duration);

    /// <summary>
    /// Changes the group's own alpha and leaves the Color of the graphics alone.
    /// </summary>
    public static Tweener<float> DoFade(this CanvasGroup group, float endAlpha, float duration) =>
        Tween.To(group, () => group.Alpha, a => group.Alpha = a, endAlpha, duration);

    public static Tweener<float> DoFillAmount(this Image image, float endValue, float duration) =>
        Tween.To(image, () => image.FillAmount, f => image.FillAmount = f, endValue, duration);

    public static Tweener<Vector2> DoAnchorPos(this RectTransform rect, Vector2 endValue, float duration) =>
        Tween.To(rect, () => rect.AnchoredPosition, p => rect.AnchoredPosition = p, endValue, duration);

    /// <summary>
    /// Y is read afresh at each write, so a DoAnchorPosY can run alongside without either undoing
    /// the other.
    /// </summary>
    public static Tweener<float> DoAnchorPosX(this RectTransform rect, float endValue, float duration) =>
        Tween.To(rect, () => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, endValue, duration);

    public static Tweener<float> DoAnchorPosY(this RectTransform rect, float endValue, float duration) =>
        Tween.To(rect, () => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, endValue, duration);

    public static Tweener<Vector2> DoSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
        Tween.To(rect, () => rect.SizeDelta, s => rect.SizeDelta = s, endValue, duration);
}
