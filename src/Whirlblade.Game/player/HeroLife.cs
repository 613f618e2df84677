using System.Numerics;
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;

/// <summary>Death on a hit (a squash, the death effect, then the loss) and a granted revive.</summary>
public sealed class HeroLife
{
    public const float LOSE_DELAY = 1.2f;

    private readonly PlayerItem hero;
    private readonly Action finishDeath, finishRevive, dispatchLose;

    public HeroLife(PlayerItem hero)
    {
        this.hero = hero;
        finishDeath = FinishDeath;
        finishRevive = FinishRevive;
        dispatchLose = () => EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.GAME_LOSE);
    }

    /// <summary>Ignored while dead or invulnerable.</summary>
    public void OnHeroHit()
    {
        if (hero.isGameOver || hero.Invulnerability.IsActive) return;
        hero.isGameOver = true;
        hero.Boost.HideVisuals();
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.GAME_END);
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.BG_MOVE_PAUSE);
        MonsterManager.Instance?.PauseMonster();
        hero.Rings.Collapse(0f, null);
        var t = hero.Transform;
        t.DoScaleX(1.2f, 0.8f).SetEase(Ease.OutCubic);
        t.DoScaleY(1.3f, 0.8f).SetEase(Ease.InQuart).OnComplete(finishDeath);
    }

    private void FinishDeath()
    {
        hero.Transform.LocalScale = Vector3.Zero;
        hero.look?.ShowDeath(hero.Transform.Position);
        Scheduler.Schedule(LOSE_DELAY, dispatchLose, hero);
    }

    public void Revive()
    {
        hero.playerCollider?.ResetCollider();
        hero.Transform.LocalScale = Vector3.Zero;
        hero.Invulnerability.Start();
        hero.look?.ShowRevive(hero.Transform.Position);
        hero.Transform.DoScale(1f, 0.3f).SetEase(Ease.OutBack).OnComplete(finishRevive);
    }

    private void FinishRevive()
    {
        hero.isGameOver = false;
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.BG_MOVE_PLAY);
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.GAME_CONTINUE);
        hero.Rings.Open(0.5f, null);
    }
}
