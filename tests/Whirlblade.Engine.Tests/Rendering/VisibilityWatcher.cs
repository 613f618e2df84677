namespace Whirlblade.Engine.Tests.Rendering;

/// <summary>Logs the visibility callbacks its object's renderer raises.</summary>
internal sealed class VisibilityWatcher : Behaviour
{
    public readonly List<string> Log = new();
    protected internal override void OnBecameVisible() => Log.Add("visible");
    protected internal override void OnBecameInvisible() => Log.Add("invisible");
}
