using System.Collections;
using Whirlblade.Engine;

/// <summary>
/// The burn: a flame on a monster that deals <see cref="damage"/> every <see cref="TICK_TIME"/> seconds of
/// game time while the effect lives (its pooled lifetime). Ends early with the monster: a monster that
/// dies or goes back to its pool takes the flame out of play and the flame returns to the effect pool.
/// </summary>
internal class FireDeBuff : MonsterEffect
{
    public const float TICK_TIME = 0.5f;

    internal MonsterBase? monster;
    internal int damage = 20;
    internal Action? onComplete;

    /// <summary>The flame sprites, kept upright whatever way the monster faces.</summary>
    internal Transform? flame;

    private Routine? burnRoutine;
    private bool isOut;

    public void Setup(MonsterBase monster, Action? onComplete)
    {
        this.monster = monster;
        this.onComplete = onComplete;
        isOut = true;
        StopRoutine(burnRoutine);
        burnRoutine = StartRoutine(BurnRoutine());
        LightningBuff.AttachTo(Transform, monster.Transform);
    }

    private IEnumerator BurnRoutine()
    {
        var tick = new WaitForSeconds(TICK_TIME);
        yield return tick;
        while (monster.IsAlive() && monster!.State() != MonsterState.Deathing)
        {
            monster.Injured(damage, true);
            monster.CheckLeftHp();
            yield return tick;
        }
    }

    /// <summary>An idle effect may still hang under the monster it last sat on: it starts from the root.</summary>
    public override void Play()
    {
        if (Transform.Parent is not null) Transform.SetParent(null);
        base.Play();
    }

    protected override void LateUpdate()
    {
        if (flame is not null) flame.Rotation = 0f;
    }

    public override void Recycle()
    {
        if (!isOut) return;
        isOut = false;
        base.Recycle();
        onComplete?.Invoke();
        StopRoutine(burnRoutine);
        burnRoutine = null;
        monster = null;
    }

    // The monster went back to its pool (or away) with the flame on it.
    protected override void OnDisable() => Recycle();
}
