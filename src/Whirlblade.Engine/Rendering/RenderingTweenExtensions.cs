/*
 * Builds tweens over a renderer's colour by handing Tween.To a getter and a setter for the live
 * property.
 */
using Whirlblade.Engine.Tweening;

namespace Whirlblade.Engine.Rendering;

/// <summary>Tween shortcuts on sprite renderers; the renderer is each tween's target.</summary>
public static class RenderingTweenExtensions
{
    /// <summary>
    /// Each write copies the current colour and replaces only A, so other channels changed
    /// meanwhile survive.
    /// </summary>
    public static Tweener<float> DoFade(this SpriteRenderer renderer, float endAlpha, float duration) =>
        Tween.To(renderer, () => renderer.Color.A, a => renderer.Color = renderer.Color with { A = a }, endAlpha, duration);

    public static Tweener<Color> DoColor(this SpriteRenderer renderer, Color endValue, float duration) =>
        Tween.To(renderer, () => renderer.Color, c => renderer.Color = c, endValue, duration);
}
