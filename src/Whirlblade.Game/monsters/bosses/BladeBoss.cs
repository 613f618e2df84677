using Whirlblade.Engine;
using Whirlblade.Engine.Physics;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Tweening;

/// <summary>
/// The blade boss: drops in at the top centre, then chases the hero ringed by a clockwise-spinning ring
/// of axes. Its stage never changes.
/// </summary>
internal class BladeBoss : BossBase
{
    public const string TIPS = "Watch out axes around the boss!";
    public const float ENTRANCE_Y = 5f;
    public const float ENTRANCE_TIME = 1f;
    public const float AXE_GROW_TIME = 1f;

    internal Transform? marginKnivesTransform;
    internal SpriteRenderer? bodyRenderer;
    internal float rotateSpeed = 250f;
    internal float rotateSpeedRate = 1f;
    internal bool isGameOver;
    internal BladeChase? seekMonster;
    internal Rigidbody2D? body;

    public override int Stage => 4;

    public override void Init(BossInfo info, PlayerItem? hero, int index)
    {
        base.Init(info, hero, index);
        if (bodyRenderer is not null && sprites.Length > 0) bodyRenderer.Sprite = sprites[currentStage];
        body ??= GetComponent<Rigidbody2D>();
        seekMonster = GetComponent<BladeChase>();
        seekMonster?.Setup(hero?.Transform, new MonsterInfo { speed = info.speed }, State);
        if (seekMonster is not null) seekMonster.Enabled = false;
        UnAvailable();
        Entrance();
    }

    private void Entrance()
    {
        var p = Transform.Position;
        Transform.Position = p with { X = 0 };
        // Unscaled: the pause aid's slow clock must not hold the boss above the field.
        Transform.DoMoveY(ENTRANCE_Y, ENTRANCE_TIME).SetEase(Ease.OutQuad).SetUpdate(true)
            .OnComplete(() => ShowBossWarning(TIPS, Available));
    }

    protected override void Start()
    {
        base.Start();
        if (marginKnivesTransform is null) return;
        marginKnivesTransform.GameObject.SetActive(true);
        marginKnivesTransform.LocalScale = new System.Numerics.Vector3(0, 0, 1);
        marginKnivesTransform.DoScale(1f, AXE_GROW_TIME);
    }

    protected override void FixedUpdate()
    {
        if (isGameOver || marginKnivesTransform is null) return;
        marginKnivesTransform.Rotation = KnifeRing.Turned(marginKnivesTransform.Rotation, -rotateSpeed * rotateSpeedRate * Time.FixedDeltaTime);
    }

    public override void Available()
    {
        base.Available();
        if (seekMonster is not null) seekMonster.Enabled = true;
    }

    public override void Pause()
    {
        isGameOver = true;
        if (seekMonster is not null) seekMonster.Enabled = false;
        if (body is not null) body.Velocity = System.Numerics.Vector2.Zero;
    }

    public override void UnPause()
    {
        isGameOver = false;
        // A revive during the entrance must not start the chase before the warning is closed.
        if (seekMonster is not null && isAvailable) seekMonster.Enabled = true;
    }
}
