/*
 * Loads the engine and game assemblies by name and compares the references in their metadata with
 * a short allowed list, so a new dependency fails the test until it is added to Layers. System
 * libraries are skipped by name first.
 */
using System.Reflection;
using Whirlblade.Engine;

namespace Whirlblade.Game.Tests.Architecture;

public sealed class LayeringTests
{
    public static TheoryData<string, string[]> Layers => new()
    {
        // assembly, the only non-system assemblies it may reference
        { typeof(Runtime).Assembly.GetName().Name!, ["Aether.Physics2D"] },
        { typeof(GameBootstrap).Assembly.GetName().Name!, ["Whirlblade.Engine"] },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void ReferencesGoOneWayAndTheRuntimeHasNoMonoGame(string assemblyName, string[] allowed)
    {
        var assembly = Assembly.Load(assemblyName);
        foreach (var reference in assembly.GetReferencedAssemblies())
        {
            var name = reference.Name!;
            if (name.StartsWith("System", StringComparison.Ordinal) || name is "netstandard" or "mscorlib" or "Microsoft.Win32.Primitives") continue;
            // The list is a ceiling: an allowed assembly that is not referenced passes too.
            Assert.Contains(name, allowed);
        }
    }
}
