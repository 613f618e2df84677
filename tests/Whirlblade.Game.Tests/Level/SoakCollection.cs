namespace Whirlblade.Game.Tests.Level;

/// <summary>Tests that measure the whole process (its heap) and so must not share it with parallel tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoakCollection
{
    public const string Name = "Soak";
}
