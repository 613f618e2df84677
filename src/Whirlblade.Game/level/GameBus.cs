using Core.Events;
using Whirlblade.Engine;

/// <summary>The play scene's route to the application event bus (one per runtime).</summary>
internal static class GameBus
{
    public static IEventDispatcher Dispatcher
    {
        get
        {
            var services = Runtime.Current.Services;
            var bus = services.Get<IEventDispatcher>();
            if (bus is null)
            {
                bus = new EventDispatcher();
                services.Register(bus);
            }
            return bus;
        }
    }
}
