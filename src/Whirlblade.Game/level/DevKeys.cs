using Whirlblade.Engine;

/// <summary>The development keys (Space pauses the monsters, K wins); off unless the run asks for them.</summary>
public static class DevKeys
{
    private sealed class Flag
    {
        public bool enabled;
    }

    public static bool Enabled
    {
        get => Runtime.HasCurrent && (Runtime.Current.Services.Get<Flag>()?.enabled ?? false);
        set
        {
            var services = Runtime.Current.Services;
            var flag = services.Get<Flag>();
            if (flag is null) services.Register(flag = new Flag());
            flag.enabled = value;
        }
    }
}
