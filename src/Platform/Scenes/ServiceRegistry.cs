namespace CoopFamily.Platform.Scenes;

/// <summary>
/// The world's services by type: ad networks, analytics, the operating system, kits' shared state.
/// The host registers real or sandbox implementations; tests register fakes.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = [];

    /// <summary>Registers (or replaces) the service for <typeparamref name="T"/>.</summary>
    public void Set<T>(T service) where T : class => services[typeof(T)] = service ?? throw new ArgumentNullException(nameof(service));

    /// <summary>The service for <typeparamref name="T"/>, or null when none is registered.</summary>
    public T? Find<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The service for <typeparamref name="T"/>; throws when none is registered.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service is registered.");

    /// <summary>The service for <typeparamref name="T"/>, made by <paramref name="create"/> on first use.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (Find<T>() is { } existing) return existing;
        var made = create();
        Set(made);
        return made;
    }
}
