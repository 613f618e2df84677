using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;

/// <summary>
/// The hero's physics body, a child of the hero: monsters and bosses kill, props boost, ownerless
/// knives join the outer ring; when the physics pushes it out of a wall, the hero follows it.
/// </summary>
public class PlayerCollider : Behaviour
{
    public const float FOLLOW_THRESHOLD = 0.01f;

    public Action? hitAction;
    public Action? propAction;
    public PlayerMovement? movement;
    public PlayerItem? hero;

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
        if (o.CompareTag("Monster") || o.CompareTag("Boss"))
        {
            if (movement is not { myIsCanMovement: true }) return;
            if (NewbieController.Instance is { isNewbie: true } tutorial) tutorial.HeroDie();
            else hitAction?.Invoke();
        }
        else if (o.CompareTag("Prop"))
        {
            propAction?.Invoke();
            o.SendMessage("OnPickedUp");
            HeroLook.PlayAccelerate();
        }
        else if (o.CompareTag("Knife"))
        {
            var knife = o.GetComponent<KnifeItem>();
            if (knife is not null && knife.playerItem is null && hero is not null) hero.AddKnife(knife);
        }
    }
}
