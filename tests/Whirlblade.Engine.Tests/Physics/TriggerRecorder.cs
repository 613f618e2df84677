using Whirlblade.Engine.Physics;

namespace Whirlblade.Engine.Tests.Physics;

/// <summary>Logs trigger callbacks as "step:Phase:other".</summary>
internal sealed class TriggerRecorder : Behaviour
{
    public readonly List<string> Events = new();

    protected internal override void OnTriggerEnter2D(Collider2D other) => Events.Add($"{PhysicsScene.FixedStep}:Enter:{other.Name}");
    protected internal override void OnTriggerStay2D(Collider2D other) => Events.Add($"{PhysicsScene.FixedStep}:Stay:{other.Name}");
    protected internal override void OnTriggerExit2D(Collider2D other) => Events.Add($"{PhysicsScene.FixedStep}:Exit:{other.Name}");

    /// <summary>The expected log of one overlap: enter, a stay every step after it, exit.</summary>
    public static List<string> Overlap(string other, int enter, int exit)
    {
        var log = new List<string> { $"{enter}:Enter:{other}" };
        for (var s = enter + 1; s < exit; s++) log.Add($"{s}:Stay:{other}");
        log.Add($"{exit}:Exit:{other}");
        return log;
    }
}
