using Whirlblade.Engine;
namespace Core;

/// <summary>Plain object created on first read and kept for the runtime's life.</summary>
public abstract class Singleton<T> where T : class, new()
{
    public static T Instance => Runtime.Current.Services.GetOrAdd<T>();
}
