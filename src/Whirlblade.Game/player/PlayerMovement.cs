using System.Numerics;
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;

/// <summary>
/// Relative drag steering: the hero keeps the offset it had from the finger when the finger went down;
/// a step whose straight line would run the 0.8-wide body into a wall or obstacle is refused.
/// </summary>
internal class PlayerMovement : Behaviour
{
    internal bool myIsCanMovement;
    internal Vector2 touchOffset;
    internal bool needReanchor = true;

    private EventCallback? onAutoReset, onGameEnd, onGameContinue;
    private SteeringProbe.RayHit? rayHit;

    protected override void Awake()
    {
        onAutoReset = AutoResetPos;
        onGameEnd = _ => OnGameEnd();
        onGameContinue = _ => OnGameContinue();
        rayHit = HitsWallOrObstacle;
    }

    protected override void OnEnable()
    {
        var bus = AppConfig.EventDispatcher;
        bus.AddEventListener(EventType.AUTO_RESET_MOVE, onAutoReset!, 0);
        bus.AddEventListener(EventType.GAME_END, onGameEnd!, 0);
        bus.AddEventListener(EventType.GAME_CONTINUE, onGameContinue!, 0);
    }

    protected override void OnDisable()
    {
        var bus = AppConfig.EventDispatcher;
        bus.RemoveEventListener(EventType.AUTO_RESET_MOVE, onAutoReset);
        bus.RemoveEventListener(EventType.GAME_END, onGameEnd);
        bus.RemoveEventListener(EventType.GAME_CONTINUE, onGameContinue);
    }

    /// <summary>One steering step, called by the hero in every physics step while it is alive.</summary>
    public void Movement()
    {
        if (!myIsCanMovement) return;
        if (Input.GetPointerDown()) Anchor();
        // Not "else": the step the finger went down also clears the re-anchor, or the next step's drag is lost.
        if (Input.GetPointer())
        {
            if (needReanchor)
            {
                Anchor();
                needReanchor = false;
            }
            Steer();
        }
        if (Input.GetPointerUp()) needReanchor = true;
    }

    private Vector2 FingerWorld() => CameraView.ScreenToWorld(Input.PointerPosition);

    private void Anchor() => touchOffset = Transform.Position2D - FingerWorld();

    private void Steer()
    {
        Vector2 hero = Transform.Position2D;
        Vector2 target = FingerWorld() + touchOffset;
        if (SteeringProbe.IsBlocked(hero, target, rayHit!)) Anchor();
        else Transform.Position = new Vector3(target.X, target.Y, 0);
    }

    private static bool HitsWallOrObstacle(Vector2 origin, Vector2 direction, float length)
    {
        var hit = WallQuery.Raycast(origin, direction, length, WallQuery.WallAndObstacleMask);
        return WallQuery.IsWallOrObstacle(hit);
    }

    public void AutoMove(Vector3 world)
    {
        if (myIsCanMovement) Transform.Position = world;
    }

    public void AutoResetPos(EventData e)
    {
        myIsCanMovement = false;
        needReanchor = true;
        Vector2 to = CameraView.ViewportToWorld(new Vector2(0.5f, 0.2f));
        Transform.DoMove(new Vector3(to.X, to.Y, 0), 1f);
    }

    private void OnGameEnd()
    {
        myIsCanMovement = false;
        needReanchor = true;
    }

    private void OnGameContinue() => myIsCanMovement = true;
}
