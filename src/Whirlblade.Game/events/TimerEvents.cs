using Core;
using Core.Events;
using Whirlblade.Engine;

namespace Events;

/// <summary>Countdown ticks of the energy refill and the coin box, with the remaining seconds.</summary>
internal static class TimerEvents
{
    // Per runtime, like all game state: parallel test hosts must not hear each other's timers.
    public static KilnGameEvent<int> EnergyFillEvent => Hooks.Current.energyFill;

    public static KilnGameEvent<int> CoinFillEvent => Hooks.Current.coinFill;

    private sealed class Hooks
    {
        public readonly KilnGameEvent<int> energyFill = new();
        public readonly KilnGameEvent<int> coinFill = new();

        public static Hooks Current => Runtime.Current.Services.GetOrAdd<Hooks>();
    }
}
