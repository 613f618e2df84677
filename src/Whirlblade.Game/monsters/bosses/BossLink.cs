using Whirlblade.Engine;

/// <summary>On a part of a boss that has its own collider: knife hits go to the linked boss.</summary>
internal class BossLink : Behaviour
{
    internal BossBase? boss;
}
