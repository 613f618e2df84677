using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;

/// <summary>The hero's head and shadow sprites, their fades and the hero's effects and sounds.</summary>
public class HeroLook : Behaviour
{
    public float headAlpha = 1f;

    public void ShowHero(int heroId) { }

    public void SetHeadAlpha(float alpha) => headAlpha = alpha;

    public Tween FadeHead(float alpha, float duration) => Tween.To(this, () => headAlpha, SetHeadAlpha, alpha, duration);

    public void ShowDeath(Vector3 at) { }

    public void ShowRevive(Vector3 at) { }

    public void PlayFlyEnter() { }

    public static void PlayAccelerate() { }
}
