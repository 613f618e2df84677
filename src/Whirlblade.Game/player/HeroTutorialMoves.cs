using Whirlblade.Engine.Tweening;

/// <summary>The tutorial's hooks: the hero drops to the start and bobs until the player touches it.</summary>
public sealed class HeroTutorialMoves
{
    private readonly PlayerItem hero;

    public HeroTutorialMoves(PlayerItem hero) => this.hero = hero;

    public void StartNewbieGuideMove()
    {
        var t = hero.Transform;
        t.DoLocalMoveY(-7f, 0.3f).OnComplete(() =>
            t.DoLocalMoveY(-4.5f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo));
    }

    public void StopNewbieGuideMove()
    {
        hero.Transform.DoKill();
        if (hero.playerMovement is not null) hero.playerMovement.myIsCanMovement = true;
    }
}
