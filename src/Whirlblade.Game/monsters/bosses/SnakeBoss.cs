/*
 * Moves the snake's head and grows and drives the chain behind it. Init places the head at a top
 * corner and loads the entry path; FixedUpdate then follows that path, steers and moves, appends
 * the first node when there is room, records the head's pose and passes the recorded poses down
 * the chain. Each node asks for the next through AppendNode and reports its death through
 * DestroyNode. The nodes stack is shared by both: its top is the rearmost part, the one that can
 * be hurt, and its bottom is the node that reads the head's poses.
 */
using System.Numerics;
using Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Tweening;

/// <summary>
/// The snake boss: a head that enters from a top corner along its entry path, then hunts the hero,
/// trailing six body nodes and a tail that replay its poses. Only the last part of the chain can be hurt;
/// the head last. The index within the spawn point (<see cref="order"/>) picks look, side and drawing order.
/// </summary>
internal class SnakeBoss : BossBase
{
    public const string TIPS = "Tail is weak of the boss!";
    public const int BODY_NODES = 6;
    public const float ENTRY_DROP = 3f;
    public const float ENTRY_REACHED = 1.5f;
    public const float STRAIGHT_UP_DEGREES = 5f;
    public const float CLOSE_TO_HERO = 3f;
    public const float AIM_SPREAD = 30f;
    public const float WALL_RAY = 1f;
    public const float WARNING_DELAY = 0.4f;
    public const float APPEND_SHARE = 0.8f;
    public const float BLINK_TIME = 0.3f;
    public static readonly int[] NODE_HP_RANGE = [300, 500];

    /// <summary>Scale of body nodes 0 … 5 and of the tail.</summary>
    public static readonly float[] nodeSize = [1, 1, 0.8f, 0.8f, 0.6f, 0.6f, 1];

    internal ObjectTemplate? nodeTemplate, tailTemplate;
    internal Sprite?[] sprite = [];
    internal Sprite?[] selectedSprites = [];
    internal SpriteRenderer? comRenderer, selectedRenderer;
    internal SortingGroup? sortingGroup;
    internal Transform[] enterPointsTrans = [];
    public readonly Queue<Vector3> enterPoints = new();
    public readonly Stack<SnakeNode> nodes = new();
    public readonly Queue<PoseRecord> cTransforms = new();
    internal float rotationSpeed = 3.5f;
    internal float moveSpeed = 6f;
    internal int nextNodeHp;
    internal Vector3 sourcePos;
    internal Vector3 wayForward;
    internal Vector3 lastLockPos;
    internal float targetQuaternion;
    internal float targetAngle;
    internal int targetType;
    internal float timer, waitTime;
    internal bool isAllowAppend = true;
    internal bool isEnterComplete;
    internal bool isSeeked;
    internal bool isOutBounds;
    internal Collider2D? lastRayCollider;
    internal int order;
    internal Tween? mainTween;

    private Action<bool>? boundsReply;

    /// <summary>
    /// The order of calls matters: PlaceAtEntry sets sourcePos and fills enterPoints, and EnterGame
    /// reads both to face the head along its path.
    /// </summary>
    public override void Init(BossInfo info, PlayerItem? hero, int index)
    {
        base.Init(info, hero, index);
        order = index;
        nextNodeHp = info.Hp;
        cTransforms.Clear();
        nodes.Clear();
        wayForward = new Vector3(-1, 0, 0);
        ApplyOrderLook();
        PlaceAtEntry();
        EnterGame();
        UnAvailable();
    }

    /// <summary>
    /// An order beyond the list takes the last entry: with two sprites, order 3 gives index 1. An
    /// empty list gives null.
    /// </summary>
    private static T? ByOrder<T>(T?[] list, int order) where T : class =>
        list.Length == 0 ? null : list[Math.Clamp(order, 0, list.Length - 1)];

    private void ApplyOrderLook()
    {
        if (comRenderer is not null) comRenderer.Sprite = ByOrder(sprite, order);
        if (selectedRenderer is not null) selectedRenderer.Sprite = ByOrder(selectedSprites, order);
        if (sortingGroup is not null) sortingGroup.SortingOrder = -(order * 7);
    }

    private void PlaceAtEntry()
    {
        bool odd = order % 2 == 1;
        Vector2 corner = CameraView.ViewportToWorld(new Vector2(odd ? 0 : 1, 1));
        Vector3 start = new(corner.X, corner.Y - ENTRY_DROP, 0);
        Transform.Position = start;
        sourcePos = start;
        // The second snake's entry path is the first one's mirror image.
        if (odd) Transform.LocalScale = new Vector3(-1, 1, 1);
        enterPoints.Clear();
        // World positions are copied while the flip is in force; the scale is then restored so
        // that the head itself is not mirrored.
        foreach (var point in enterPointsTrans) enterPoints.Enqueue(point.Position with { Z = 0 });
        Transform.LocalScale = Vector3.One;
    }

    private void EnterGame()
    {
        Transform.Position = sourcePos;
        if (enterPoints.Count > 0) lastLockPos = enterPoints.Peek();
        Vector2 heading = To2(lastLockPos - sourcePos);
        // With no distance to cover there is nothing to normalise, so the head keeps the leftward
        // direction set in Init.
        if (heading.LengthSquared() > 0)
        {
            heading = Vector2.Normalize(heading);
            wayForward = new Vector3(heading, 0);
            Transform.Rotation = Mathf.SignedAngle(Vector2.UnitY, heading);
        }
        targetQuaternion = Transform.Rotation;
    }

    public override void Available()
    {
        base.Available();
        Blink(selectedRenderer, ref mainTween);
    }

    public override void UnAvailable()
    {
        base.UnAvailable();
        StopBlink(selectedRenderer, ref mainTween);
    }

    /// <summary>The outline pulses while its part can be hurt.</summary>
    internal static void Blink(SpriteRenderer? outline, ref Tween? tween)
    {
        if (outline is null) return;
        // A second tween on the same outline would compete with the first. The new one loops
        // without end, 0.3 s towards full alpha and 0.3 s back, until it is killed.
        tween?.Kill();
        tween = outline.DoFade(1f, BLINK_TIME).SetLoops(-1, LoopType.Yoyo);
    }

    internal static void StopBlink(SpriteRenderer? outline, ref Tween? tween)
    {
        tween?.Kill();
        tween = null;
        // Killing the tween leaves alpha wherever the pulse had got to, so the outline is hidden
        // explicitly.
        if (outline is not null) outline.Color = outline.Color with { A = 0 };
    }

    /// <summary>
    /// The chain stops with the head, because nodes take their poses from the head's FixedUpdate.
    /// </summary>
    public override void Pause() => actionType = ActionType.Pause;

    public override void UnPause() => actionType = ActionType.Playing;

    protected override void FixedUpdate()
    {
        if (actionType == ActionType.Pause) return;
        float dt = Time.FixedDeltaTime;
        FollowEntry();
        SteerAndMove(dt);
        CheckHeadAppend();
        // One pose goes in per step and the first node takes one out. The poses stored before that
        // node appeared therefore stay as its lag: if it appears on step 20, it replays the head
        // 19 steps late.
        cTransforms.Enqueue(new PoseRecord(Transform.Position, Transform.Rotation));
        UpdateNodes();
    }

    private void FollowEntry()
    {
        // Consumes every point already within reach, so close points cannot hold the head back.
        // Taking the last one ends the entry, so the path needs at least one point.
        while (enterPoints.Count > 0 && Vector2.Distance(Transform.Position2D, To2(enterPoints.Peek())) < ENTRY_REACHED)
        {
            enterPoints.Dequeue();
            if (enterPoints.Count == 0)
            {
                EnterComplete();
                ChooseTarget();
            }
            else lastLockPos = enterPoints.Peek();
            isSeeked = true;
        }
    }

    private void SteerAndMove(float dt)
    {
        if (isEnterComplete)
        {
            timer += dt;
            // waitTime starts at 0, so the first step after the entry aims again and draws the
            // first real wait. Type 0, the inexact aim, is renewed sooner than the others.
            if (timer >= waitTime)
            {
                ChooseTarget();
                timer = 0;
                waitTime = targetType == 0 ? GameRandom.Shared.Range(1.5f, 2.5f) : GameRandom.Shared.Range(5f, 7f);
            }
            // Every step, not only on the timed re-aim: a head that waits seconds to notice a wall
            // leaves the view for most of the fight.
            CheckWallAhead();
        }
        float a = Mathf.SignedAngle(Vector2.UnitY, To2(lastLockPos - Transform.Position));
        targetAngle = a;
        // The angle is measured from world up, not from the head's heading. A target within 5
        // degrees of straight up ends the turning, and the head runs straight on until isSeeked is
        // set again.
        if (MathF.Abs(a) > STRAIGHT_UP_DEGREES && isSeeked)
        {
            targetQuaternion = a;
            float current = Transform.Rotation;
            float t = Mathf.Clamp01(dt * rotationSpeed);
            // Closes a share of the remaining angle by the shorter way round: at a step of 0.02 s
            // the share is 0.07, so a gap of 90 degrees shrinks by 6.3.
            Transform.Rotation = current + Mathf.DeltaAngle(current, targetQuaternion) * t;
            wayForward = new Vector3(Transform.Up, 0);
        }
        else isSeeked = false;
        Transform.Position += wayForward * moveSpeed * dt;
    }

    /// <summary>
    /// Aims at where the hero is now, not at where he goes later; without a living hero the last
    /// target stands. Type 1 aims straight at him. Types 0 and 2 swing the aim up to 30 degrees to
    /// either side at the same distance, type 2 being forced when he is nearer than 3 units.
    /// </summary>
    public void ChooseTarget()
    {
        timer = 0;
        isSeeked = true;
        if (player.IsAlive()) lastLockPos = player!.Transform.Position with { Z = 0 };
        Vector3 head = Transform.Position;
        if (Vector2.Distance(To2(lastLockPos), To2(head)) < CLOSE_TO_HERO) targetType = 2;
        else
        {
            targetType = GameRandom.Shared.Range(0, 2);
            if (targetType == 1) return;
        }
        float turn = GameRandom.Shared.Range(-AIM_SPREAD, AIM_SPREAD);
        Vector2 around = Mathf.Rotate(To2(lastLockPos - head), turn);
        lastLockPos = new Vector3(head.X + around.X, head.Y + around.Y, 0);
        targetAngle = Mathf.SignedAngle(To2(wayForward), around);
    }

    private void CheckWallAhead()
    {
        var hit = Physics2D.Raycast(Transform.Position2D, To2(wayForward), WALL_RAY, WallQuery.WallMask);
        if (!hit) return;
        boundsReply ??= OnBoundsReply;
        PilotEvents.CheckOut.Invoke(Transform.Position2D, boundsReply);
        // A new wall gets an even chance on each step, so after three steps in its reach the head
        // has turned with a chance of 87.5 %. Once it has turned, the same collider is ignored
        // until OnBoundsReply clears it.
        if (hit.Collider != lastRayCollider && GameRandom.Shared.Value < 0.5f)
        {
            lastRayCollider = hit.Collider;
            ChooseTarget();
        }
    }

    private void OnBoundsReply(bool outside)
    {
        // Back outside the terrain: the same wall may trigger a re-aim again.
        if (outside && !isOutBounds) lastRayCollider = null;
        isOutBounds = outside;
    }

    public void EnterComplete()
    {
        isEnterComplete = true;
        // With several snakes, the first alone shows the warning.
        if (order != 0) return;
        Invoke(() => ShowBossWarning(TIPS, ChooseTarget), WARNING_DELAY);
    }

    private void CheckHeadAppend()
    {
        if (!isAllowAppend) return;
        // An outline 200 pixels high at 100 pixels per unit and scale 1 is 2 units long, so the
        // first node appears after 1.6 units.
        if (Vector2.Distance(Transform.Position2D, To2(sourcePos)) > APPEND_SHARE * OutlineHeight(selectedRenderer))
        {
            AppendNode();
            isAllowAppend = false;
        }
    }

    /// <summary>World height of a part's outline, the part's length along the chain.</summary>
    internal static float OutlineHeight(SpriteRenderer? outline)
    {
        if (outline?.Sprite is not { } s) return 0;
        return s.Height / s.PixelsPerUnit * MathF.Abs(outline.Transform.LossyScale.Y);
    }

    public SnakeNode? AppendNode()
    {
        // The count serves as the part's index because parts are unavailable until the tail is on,
        // so none is popped while the chain grows. Indices 0 to 5 are body nodes and 6 is the
        // tail, which never appends, so nodeSize is not overrun.
        int k = nodes.Count;
        bool body = k < BODY_NODES;
        var template = body ? nodeTemplate : tailTemplate;
        if (template is null) return null;
        var made = Instantiate(template, Transform.Parent);
        made.Name = k.ToString(System.Globalization.CultureInfo.InvariantCulture);
        made.Transform.Position = sourcePos;
        // Each part has a tenth less than the one before, the cut rounded down: 1000 gives 900,
        // 810, 729, then 657.
        nextNodeHp -= (int)(nextNodeHp * 0.1);
        var node = made.GetComponent<SnakeNode>()!;
        node.Init(new BossInfo(NODE_HP_RANGE), player, order);
        // Must follow Init and the placing: Setup replaces the blood with this part's own value
        // and takes its position as the starting point for the next append. The sorting order puts
        // each part behind the one ahead, from -1 to -7 for the first snake.
        node.Setup(body, AppendNode, DestroyNode, order, -(k + 1) - 7 * order, nextNodeHp, nodeSize[k]);
        nodes.Push(node);
        node.UnAvailable();
        if (!body) nodes.Peek().Available();
        return node;
    }

    /// <summary>The last part died: the one before it, or the head, can be hurt now.</summary>
    public void DestroyNode()
    {
        // The dying part is the top of the stack, as no other is made available.
        if (nodes.Count > 0) nodes.Pop();
        if (nodes.Count > 0) nodes.Peek().Available();
        else Available();
        ChooseTarget();
    }

    public void UpdateNodes()
    {
        if (nodes.Count == 0) return;
        FirstNode()?.OnUpdate(cTransforms);
    }

    /// <summary>Node 0, right behind the head: the bottom of the stack.</summary>
    private SnakeNode? FirstNode()
    {
        SnakeNode? first = null;
        // A stack enumerates from the newest to the oldest, so the last one seen is node 0.
        foreach (var node in nodes) first = node;
        return first.IsAlive() ? first : null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        mainTween?.Kill();
    }

    private static Vector2 To2(Vector3 v) => new(v.X, v.Y);
}
