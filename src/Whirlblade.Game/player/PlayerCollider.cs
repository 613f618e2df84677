using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;

/// <summary>
/// The hero's physics body, a child of the hero: monsters and bosses kill, props boost, ownerless
/// knives join the outer ring. Walls and obstacles are solid to it: each physics step a body that
/// overlaps one, or stands outside the terrain, is pushed out to the nearest free spot, and the hero
/// follows it. The push is ours, not the contact solver's: a solid physics body would also shove and
/// be shoved by the solid steered monsters and tossed knives, which must only touch its trigger.
/// </summary>
internal class PlayerCollider : Behaviour
{
    public const float FOLLOW_THRESHOLD = 0.01f;

    internal Action? hitAction;
    internal Action? propAction;
    internal PlayerMovement? movement;
    internal PlayerItem? hero;
    /// <summary>The monster or boss whose touch last invoked the hit action.</summary>
    internal GameObject? killer;

    private readonly HeroPushOut pushOut = new();
    private CircleCollider2D? body;

    protected override void Awake() => body = GetComponent<CircleCollider2D>();

    public void Init(Action hit, Action prop, PlayerItem owner, PlayerMovement? steering)
    {
        hitAction += hit;
        propAction += prop;
        hero = owner;
        movement = steering;
    }

    public void ResetCollider()
    {
        GameObject.SetActive(false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = 0;
        KnifePhysics.Stop(GameObject);
        GameObject.SetActive(true);
    }

    protected override void FixedUpdate()
    {
        if (hero is null || hero.isGameOver || body is null) return;
        if (pushOut.TryFindFree(Transform.Position2D, body.Radius, out Vector2 free))
            movement?.AutoMove(new Vector3(free, 0));
    }

    protected override void Update()
    {
        if (Transform.LocalPosition.Length() <= FOLLOW_THRESHOLD) return;
        movement?.AutoMove(Transform.Position);
        KnifePhysics.Stop(GameObject);
        Transform.LocalPosition = Vector3.Zero;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var o = other.GameObject;
        if (o.CompareTag(Tags.MONSTER) || o.CompareTag(Tags.BOSS))
        {
            if (movement is not { myIsCanMovement: true }) return;
            killer = o;
            if (NewbieController.Instance is { isNewbie: true } tutorial) tutorial.HeroDie();
            else hitAction?.Invoke();
        }
        else if (o.CompareTag(Tags.PROP))
        {
            propAction?.Invoke();
            o.GetComponent<IPickUp>()?.OnPickedUp();
            HeroLook.PlayAccelerate();
        }
        else if (o.CompareTag(Tags.KNIFE))
        {
            var knife = o.GetComponent<KnifeItem>();
            if (knife is not null && knife.playerItem is null && hero is not null) hero.AddKnife(knife);
        }
    }
}
