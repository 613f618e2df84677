/*
 * Dresses a knife in its hero's sprites and animates the glow of a joining outer knife.
 * StartGlowFlash sets the first values, then the tweens from GlowFlash change glowAlpha and
 * glowScale, and ApplyGlow writes both to the renderer at each change.
 */
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Tweening;

/// <summary>A knife's sprite, shadow and (outer knives) glow, by hero.</summary>
internal class KnifeLook : Behaviour
{
    internal SpriteRenderer? blade;
    internal SpriteRenderer? shadow;
    internal SpriteRenderer? glow;
    internal bool inside;
    internal float glowAlpha;
    internal float glowScale = 1f;

    public void ShowHero(int heroId, bool margin)
    {
        var catalogue = GameAssetManager.Instance;
        if (blade is not null) blade.Sprite = margin ? catalogue.GetHeroMarginKnifeSprite(heroId) : catalogue.GetHeroInsideKnifeSprite(heroId);
        if (shadow is not null) shadow.Sprite = margin ? catalogue.GetHeroMarginLightShadowSprite(heroId) : catalogue.GetHeroInsideKnifeShadowSprite(heroId);
        // Inner knives get no glow sprite.
        if (glow is not null) glow.Sprite = margin ? catalogue.GetHeroMarginLightSprite(heroId) : null;
    }

    public void StartGlowFlash()
    {
        glowAlpha = 1f;
        glowScale = 0.5f;
        ApplyGlow();
    }

    public Tween GlowFlash()
    {
        var flash = Tween.Sequence();
        // The glow grows from 0.5 to 2 while it fades out slightly sooner, at 0.5 s.
        flash.Append(Tween.To(this, () => glowScale, v => { glowScale = v; ApplyGlow(); }, 2f, 0.55f));
        flash.Join(Tween.To(this, () => glowAlpha, v => { glowAlpha = v; ApplyGlow(); }, 0f, 0.5f).SetEase(Ease.InBack));
        return flash;
    }

    private void ApplyGlow()
    {
        if (glow is null) return;
        // InBack first pulls backwards, lifting alpha above 1, hence the clamp.
        glow.Color = new Color(1, 1, 1, Math.Clamp(glowAlpha, 0, 1));
        glow.Transform.LocalScale = new System.Numerics.Vector3(glowScale, glowScale, 1);
    }
}
