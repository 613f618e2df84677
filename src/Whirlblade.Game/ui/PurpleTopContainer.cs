using System.Numerics;
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;

/// <summary>
/// The end gate over the top of the field: on a win its two stones slide apart, the beam rises between
/// them, and half a second in it sends the hero off with PLAYER_WIN_ANIMATION.
/// </summary>
internal class PurpleTopContainer : Behaviour
{
    public const float HERO_EXIT_AT = 0.5f;

    internal Transform? stoneLeft;
    internal Transform? stoneRight;
    internal Transform? light;
    internal float leftPosX;
    internal float rightPosX;
    internal float lightOriginPosY;
    internal float lightTargetPosY;

    private EventCallback? onWin;

    protected override void Start()
    {
        onWin = _ => Open();
        AppConfig.EventDispatcher.AddEventListener(EventType.GAME_WIN, onWin, 0);
        if (light is null) return;
        light.GameObject.SetActive(false);
        light.LocalPosition = new Vector3(light.LocalPosition.X, lightOriginPosY, 0);
    }

    protected override void OnDestroy() => AppConfig.EventDispatcher.RemoveEventListener(EventType.GAME_WIN, onWin);

    public void Open()
    {
        var s = Tween.Sequence().SetTarget(this);
        if (stoneLeft is not null) s.Insert(0, stoneLeft.DoLocalMoveX(leftPosX, 0.2f));
        if (stoneRight is not null) s.Insert(0, stoneRight.DoLocalMoveX(rightPosX, 0.2f));
        if (light is { } beam)
        {
            s.InsertCallback(0.1f, () => beam.GameObject.SetActive(true));
            s.Insert(0.1f, beam.DoLocalMoveY(lightTargetPosY, 0.3f));
            s.Insert(0.1f, beam.DoScaleX(1f, 0.3f));
        }
        s.InsertCallback(HERO_EXIT_AT, () => EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.PLAYER_WIN_ANIMATION));
    }

    protected override void Update()
    {
        if (Input.DevelopmentKeysEnabled && Input.GetKeyDown(KeyCode.K)) EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.GAME_WIN);
    }
}
