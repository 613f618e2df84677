using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.UI.Dialogs;

/// <summary>
/// One row of the back-key table: the dialog, how to open it (its context, the scene it needs),
/// whether the back key closes it, and what else must hold after the key (a dialog that reacts to it).
/// </summary>
public sealed record BackKeyCase(string Name, bool Closes)
{
    public string Scene { get; init; } = HomeScene.NAME;

    /// <summary>Runs before the scene starts (a level past the tutorial, for the in-level dialogs).</summary>
    public Action<Whirlblade.Engine.Runtime>? Before { get; init; }

    /// <summary>Opens the dialog on top of the scene; the plain factory call unless the dialog needs a context.</summary>
    public Func<Dialog?> Open { get; init; } = () => DialogFactory.ShowDialog(Name);

    /// <summary>Seconds the key's reply may take: the close animation, or the coins' fly-in before a close.</summary>
    public float Settle { get; init; } = 0.6f;

    /// <summary>Checks after the key and the animations: what the dialog did in reply.</summary>
    public Action<GameTestHost, Dialog>? Then { get; init; }

    public override string ToString() => Name;
}
