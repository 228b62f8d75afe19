namespace Platform.Services;

/// <summary>
/// The platform services of one engine (analytics, ads, notifications, devices), keyed by type. The host
/// registers the real ones; tests register twins. Game code asks for what it needs and skips the call when
/// a service is not there.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    public void Set<T>(T service) where T : class => _services[typeof(T)] = service ?? throw new ArgumentNullException(nameof(service));

    public T? Find<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Get<T>() where T : class
        => Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service is registered with this engine.");
}
