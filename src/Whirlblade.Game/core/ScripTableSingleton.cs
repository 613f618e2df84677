using Whirlblade.Engine;

namespace Core;

/// <summary>Design data asset loaded once from "Asset/" + the type's name.</summary>
public abstract class ScripTableSingleton<T> where T : ScripTableSingleton<T>
{
    public const string ASSET_FOLDER = "Asset/";

    public static T Instance => Runtime.Current.Services.GetOrAdd(static () => Load());

    /// <summary>The asset must exist: a missing one is an error at the point of use.</summary>
    public static T Load()
    {
        string path = ASSET_FOLDER + typeof(T).Name;
        return JsonFile.LoadJsonFile<T>(path)
            ?? throw new InvalidOperationException($"The data asset \"{path}\" is missing.");
    }
}
