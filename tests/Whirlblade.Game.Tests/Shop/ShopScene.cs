using Core;
using Core.Scenes;
using Whirlblade.Engine;
using Whirlblade.Engine.Native;
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Shop;

/// <summary>
/// The game's services over a scripted native side, for driving the shop family's real dialogs with
/// presses: purchases are answered like the store answers, videos like the advert network.
/// </summary>
public sealed class ShopScene : IDisposable
{
    /// <summary>A fly-in's icons have all landed by then: spread delay, spread and flight.</summary>
    public const float FLY_IN_SECONDS = 2.4f;

    public ShopScene()
    {
        Game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        Native = ScriptedNativeClass.RegisterAll(Game.Runtime);
        Adverts = ScriptedAdNative.Install(Game.Runtime);
        AppConfig.PlatformAPI.Initialize();
        EngineObject.Instantiate(PersistentServicesTemplate.PATH);
        Game.Host.Step();
    }

    public GameTestHost Game { get; }

    public GameTestHost Host => Game;

    public ScriptedNativeClass Native { get; }

    public ScriptedAdNative Adverts { get; }

    public PlayerDataManager Data => PlayerDataManager.Instance;

    public T Open<T>(Func<Dialog?> show) where T : Dialog
    {
        var dialog = show() as T ?? throw new InvalidOperationException($"No {typeof(T).Name} opened.");
        Settle();
        return dialog;
    }

    /// <summary>Lets show and close animations finish.</summary>
    public void Settle() => Host.RunSeconds(0.7f);

    public void Click(Component element) => UiDriver.Click(Host, element);

    public void Click(GameObject element) => UiDriver.Click(Host, element);

    public void AnswerPurchase(string method, string sku)
    {
        NativeBridge.SendMessage(NativeContract.PAYMENT_OBJECT, method, sku);
        Host.Step();
    }

    /// <summary>The native side's answers to a video of <paramref name="placement"/>, watched to the end or closed early.</summary>
    public void PlayVideo(AdPlacement placement, bool watchedToTheEnd)
    {
        int id = (int)placement;
        ScriptedAdNative.Answer(NativeContract.ON_VIDEO_SHOWN);
        if (watchedToTheEnd) ScriptedAdNative.Answer(NativeContract.ON_AD_REWARDED, id);
        ScriptedAdNative.Answer(NativeContract.ON_AD_CLOSED, id);
        ScriptedAdNative.Answer(NativeContract.ON_VIDEO_CLOSED);
        Host.Step();
    }

    /// <summary>Makes a video of <paramref name="placement"/> ready and tells the game, as the network does.</summary>
    public void LoadVideo(AdPlacement placement)
    {
        Adverts.Ready.Add((int)placement);
        ScriptedAdNative.Answer(NativeContract.ON_AD_LOADED, (int)placement);
        Host.Step();
    }

    public int CallsOf(string method)
    {
        int n = 0;
        foreach (NativeCall call in Host.NativeCalls)
        {
            if (call.Method == method) n++;
        }

        return n;
    }

    public NativeCall LastCallOf(string method)
    {
        for (int i = Host.NativeCalls.Count - 1; i >= 0; i--)
        {
            if (Host.NativeCalls[i].Method == method) return Host.NativeCalls[i];
        }

        throw new InvalidOperationException($"No call of {method}.");
    }

    public void Dispose() => Game.Dispose();
}
