using Whirlblade.Engine;

namespace Core.Scenes;

/// <summary>The object of process-wide service components, instantiated once by <see cref="DontDestroyLoader"/>.</summary>
internal static class PersistentServicesTemplate
{
    public const string PATH = "Prefabs/Services/GameServices";
    public const string OBJECT_NAME = "GameServices";

    public static GameObject Build()
    {
        var root = new GameObject(OBJECT_NAME);
        root.AddComponent<CountDownCenter>();
        root.AddComponent<ApplicationStart>();
        AudioControllerTemplate.Build(root.Transform);
        // The native side addresses its answers to these two by name.
        new GameObject(NativeContract.AD_BRIDGE_OBJECT, root.Transform).AddComponent<AndroidAdBridge>();
        new GameObject(NativeContract.PAYMENT_OBJECT, root.Transform).AddComponent<PaymentController>();
        return root;
    }
}
