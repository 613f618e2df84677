namespace Whirlblade.Engine;

/// <summary>Services of a runtime by type: one instance each, replaced by a later registration.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    public void Register<T>(T service) where T : class => services[typeof(T)] = service;

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service is registered.");

    /// <summary>The registered instance, or a new one registered on first use: the one way to keep something once per runtime.</summary>
    public T GetOrAdd<T>() where T : class, new() => Get<T>() ?? Add(new T());

    /// <inheritdoc cref="GetOrAdd{T}()"/>
    public T GetOrAdd<T>(Func<T> create) where T : class => Get<T>() ?? Add(create());

    /// <summary>As <see cref="GetOrAdd{T}(Func{T})"/> with the state the factory needs, so a static lambda serves and nothing is captured.</summary>
    public T GetOrAdd<T, TState>(TState state, Func<TState, T> create) where T : class => Get<T>() ?? Add(create(state));

    private T Add<T>(T service) where T : class
    {
        Register(service);
        return service;
    }
}
