/*
 * Draws the first wait in Start, as an interval of 0 would flick on the first Update; Update then
 * adds up frame time, fires the trigger and draws the next wait.
 */
using Whirlblade.Engine;
using Whirlblade.Engine.Animation;

/// <summary>Flicks the snake's tongue every 2.5–5 s.</summary>
internal class SnakeTongue : Behaviour
{
    public const string TRIGGER = "Tongue";

    internal float time;
    internal float interval;
    internal Animator? animator;

    protected override void Start() => interval = GameRandom.Shared.Range(2.5f, 5f);

    protected override void Update()
    {
        time += Time.DeltaTime;
        if (time < interval) return;
        time = 0;
        interval = GameRandom.Shared.Range(2.5f, 5f);
        animator?.SetTrigger(TRIGGER);
    }
}
