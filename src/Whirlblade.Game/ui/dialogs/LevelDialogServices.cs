using Whirlblade.Engine;

/// <summary>What the level dialogs reach through the runtime's services: the coin fly-in and the gem shop.</summary>
internal static class LevelDialogServices
{
    /// <summary>Installs the game's own services; one already installed (a test's) is kept.</summary>
    public static void Install(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var services = runtime.Services;
        if (services.Get<ICoinFlyIn>() is null) services.Register<ICoinFlyIn>(new CoinFlyIn());
        if (services.Get<IBankDialogOpener>() is null) services.Register<IBankDialogOpener>(new GemShopOpener());
    }
}
