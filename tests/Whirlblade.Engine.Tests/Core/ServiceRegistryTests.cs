/*
 * Checks that GetOrAdd runs a factory only while no instance is registered, and that Register
 * replaces the one held.
 */
namespace Whirlblade.Engine.Tests.Core;

public class ServiceRegistryTests
{
    private sealed class Made
    {
        /// <summary>
        /// Tells which factory or registration made the instance.
        /// </summary>
        public int from;
    }

    [Fact]
    public void Get_or_add_makes_one_instance_on_first_use_and_keeps_a_registered_one()
    {
        var services = new ServiceRegistry();
        int calls = 0;

        Made first = services.GetOrAdd(() => new Made { from = ++calls });
        Assert.Same(first, services.GetOrAdd(() => new Made { from = ++calls }));
        // This overload hands the 7 to the factory, so the lambda can be static; with an instance
        // already held it does not run.
        Assert.Same(first, services.GetOrAdd(7, static n => new Made { from = n }));
        Assert.Same(first, services.GetOrAdd<Made>());
        Assert.Equal(1, calls);

        var replaced = new Made { from = 9 };
        services.Register(replaced);
        Assert.Same(replaced, services.GetOrAdd<Made>());
        // An empty registry does run it, so from is 7.
        Assert.Equal(7, new ServiceRegistry().GetOrAdd(7, static n => new Made { from = n }).from);
    }
}
