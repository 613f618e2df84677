using Whirlblade.Engine;

/// <summary>
/// On the body sprite's object: the renderer reports its visibility there, and the autopilot on the
/// monster's root needs it (out of view: head for the hero through walls; back in view: probe walls).
/// </summary>
internal class MonsterVisibility : Behaviour
{
    private AutomaticPilot? pilot;

    protected override void Awake() => pilot = GetComponentInParent<AutomaticPilot>();

    protected override void OnBecameVisible() => pilot?.BecameVisible();

    protected override void OnBecameInvisible() => pilot?.BecameInvisible();
}
