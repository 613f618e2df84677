using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;

/// <summary>A knife's sprite, shadow and (outer knives) glow, by hero.</summary>
public class KnifeLook : Behaviour
{
    public float glowAlpha;
    public float glowScale = 1f;

    public void ShowHero(int heroId, bool margin) { }

    public void StartGlowFlash()
    {
        glowAlpha = 1f;
        glowScale = 0.5f;
    }

    public Tween GlowFlash()
    {
        var flash = Tween.Sequence();
        flash.Append(Tween.To(this, () => glowScale, v => glowScale = v, 2f, 0.55f));
        flash.Join(Tween.To(this, () => glowAlpha, v => glowAlpha = v, 0f, 0.5f).SetEase(Ease.InBack));
        return flash;
    }
}
