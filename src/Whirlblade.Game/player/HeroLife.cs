using System.Numerics;
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;

/// <summary>
/// Death on a hit and a granted revive. A death reads: the killer is marked, a death sound plays, the
/// music ducks and the game slows for a moment before the squash, the death effect and the loss.
/// </summary>
public sealed class HeroLife
{
    public const float LOSE_DELAY = 1.2f;
    /// <summary>The game clock's time scale during the moment after the hit.</summary>
    public const float DEATH_TIME_SCALE = 0.25f;
    /// <summary>Real seconds the slow-down lasts; the squash starts after it.</summary>
    public const float DEATH_SLOW_SECONDS = 0.6f;
    /// <summary>Game seconds the rings take to fold in during the slow-down.</summary>
    public const float RING_COLLAPSE_TIME = 0.12f;
    public const float MUSIC_DUCK_SHARE = 0.25f;
    public const float MUSIC_DUCK_TIME = 0.3f;
    public const float MUSIC_RETURN_TIME = 0.8f;

    internal KillerMark? killerMark;

    private readonly PlayerItem hero;
    private readonly Action endSlowDown, finishDeath, finishRevive, dispatchLose;
    private bool slowing;
    private float musicVolume = -1;

    public HeroLife(PlayerItem hero)
    {
        this.hero = hero;
        endSlowDown = EndSlowDown;
        finishDeath = FinishDeath;
        finishRevive = FinishRevive;
        dispatchLose = () => EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.GAME_LOSE);
    }

    /// <summary>True from the hit until the slow-down ends.</summary>
    public bool IsSlowingDown => slowing;

    /// <summary>Ignored while dead or invulnerable. <paramref name="killer"/> is what touched the hero, when known.</summary>
    public void OnHeroHit(GameObject? killer = null)
    {
        if (hero.isGameOver || hero.Invulnerability.IsActive) return;
        hero.isGameOver = true;
        hero.Boost.HideVisuals();
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.GAME_END);
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.BG_MOVE_PAUSE);
        MonsterManager.Instance?.PauseMonster();
        killerMark = KillerMark.Show(killer);
        DuckMusic();
        hero.Rings.Collapse(RING_COLLAPSE_TIME, null);
        // After GAME_END, which puts the pause aid's slow time back to full speed.
        slowing = true;
        Time.TimeScale = DEATH_TIME_SCALE;
        if (Scheduler.ScheduleRealtime(DEATH_SLOW_SECONDS, endSlowDown, hero) is null) EndSlowDown();
    }

    private void DuckMusic()
    {
        var audio = AudioController.Instance;
        if (audio is null) return;
        audio.PlaySound(SoundNames.HeroDie);
        musicVolume = audio.backgroundMusic.Volume;
        audio.FadeBackgroundMusicTo(musicVolume * MUSIC_DUCK_SHARE, MUSIC_DUCK_TIME);
    }

    private void EndSlowDown()
    {
        RestoreTimeScale();
        var t = hero.Transform;
        t.DoScaleX(1.2f, 0.8f).SetEase(Ease.OutCubic);
        t.DoScaleY(1.3f, 0.8f).SetEase(Ease.InQuart).OnComplete(finishDeath);
    }

    /// <summary>Full speed again if the death's slow-down still holds; nothing otherwise. Safe to call at any time.</summary>
    public void RestoreTimeScale()
    {
        if (!slowing) return;
        slowing = false;
        Time.TimeScale = 1f;
    }

    private void FinishDeath()
    {
        hero.Transform.LocalScale = Vector3.Zero;
        hero.look?.ShowDeath(hero.Transform.Position);
        Scheduler.Schedule(LOSE_DELAY, dispatchLose, hero);
    }

    public void Revive()
    {
        RestoreTimeScale();
        ClearKillerMark();
        hero.playerCollider?.ResetCollider();
        hero.Transform.LocalScale = Vector3.Zero;
        hero.Invulnerability.Start();
        hero.look?.ShowRevive(hero.Transform.Position);
        hero.Transform.DoScale(1f, 0.3f).SetEase(Ease.OutBack).OnComplete(finishRevive);
        if (musicVolume >= 0) AudioController.Instance?.FadeBackgroundMusicTo(musicVolume, MUSIC_RETURN_TIME);
        musicVolume = -1;
    }

    public void ClearKillerMark()
    {
        if (killerMark.IsAlive()) EngineObject.Destroy(killerMark!.GameObject);
        killerMark = null;
    }

    private void FinishRevive()
    {
        hero.isGameOver = false;
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.BG_MOVE_PLAY);
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.GAME_CONTINUE);
        hero.Rings.Open(0.5f, null);
    }
}
