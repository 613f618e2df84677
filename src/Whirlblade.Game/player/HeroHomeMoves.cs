using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;

/// <summary>The hero on the home screen: the hero swap, the take-off into a game and the upgrade views.</summary>
public sealed class HeroHomeMoves
{
    internal bool isChangingHero;

    private readonly PlayerItem hero;

    public HeroHomeMoves(PlayerItem hero) => this.hero = hero;

    public bool ChangeHeroAble() => !isChangingHero;

    /// <summary>Shrinks the hero, swaps head and knives to <paramref name="id"/>, grows it back.</summary>
    public void ChangeHero(int id)
    {
        isChangingHero = true;
        var t = hero.Transform;
        var swap = Tween.Sequence();
        swap.Append(t.DoScale(0.1f, 0.3f));
        swap.AppendCallback(() =>
        {
            hero.look?.ShowHero(id);
            hero.Rings.ShowHeroKnives(id);
        });
        swap.Append(t.DoScale(1f, 0.3f));
        var inner = hero.Rings.insideKnivesTransform;
        if (inner is not null) swap.Append(inner.DoScale(1f, 0.3f).SetEase(Ease.OutBack));
        swap.OnComplete(() => isChangingHero = false);
    }

    /// <summary>Take-off when a game starts.</summary>
    public void MoveToUp()
    {
        // Leaving: no steering, and no walls to be held out of on the way up.
        if (hero.playerMovement is not null) hero.playerMovement.myIsCanMovement = false;
        hero.Rings.Collapse(0.3f, null);
        hero.look?.PlayFlyEnter();
        float exitY = CameraView.TopRight.Y + PlayerItem.EXIT_MARGIN;
        var t = hero.Transform;
        t.DoMove(new Vector3(0, 0, 10), 0.2f).OnComplete(() =>
        {
            hero.lightLast?.DoScaleY(1f, 0.3f);
            t.DoMoveY(exitY, 0.5f).SetEase(Ease.InCubic);
        });
    }

    public void MoveToMid() => hero.Transform.DoLocalMove(Vector3.Zero, 1f);

    public void UpgradeHero()
    {
        hero.Rings.ShowOnly(margin: false);
        hero.look?.SetHeadAlpha(1f);
    }

    public void UpgradeMargin()
    {
        hero.Rings.ShowOnly(margin: true);
        hero.look?.SetHeadAlpha(0.3f);
    }
}
