using Core.Events;

namespace Events;

/// <summary>Countdown ticks of the energy refill and the coin box, with the remaining seconds.</summary>
public static class TimerEvents
{
    [ThreadStatic]
    private static KilnGameEvent<int>? energyFillEvent;

    [ThreadStatic]
    private static KilnGameEvent<int>? coinFillEvent;

    // Per thread, like the runtime: parallel test hosts must not hear each other's timers.
    public static KilnGameEvent<int> EnergyFillEvent => energyFillEvent ??= new KilnGameEvent<int>();

    public static KilnGameEvent<int> CoinFillEvent => coinFillEvent ??= new KilnGameEvent<int>();
}
