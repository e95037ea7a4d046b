namespace Skerries.Game.Flow;

/// <summary>One service object per exact type, registered and fetched by the type alone.</summary>
public static class ServiceLocator
{
    static readonly Dictionary<Type, object?> _services = [];

    /// <summary>Registers <paramref name="service"/> under <typeparamref name="T"/>; a type registered already fails.</summary>
    public static void RegisterService<T>(T service)
    {
        if (!_services.TryAdd(typeof(T), service))
            throw new Exception(string.Format("Service {0} already registered", typeof(T).FullName));
    }

    /// <summary>Removes the service of <typeparamref name="T"/>; a type not registered fails.</summary>
    public static void UnRegisterService<T>()
    {
        if (!_services.Remove(typeof(T)))
            throw new Exception(string.Format("Service {0} wasn't registered", typeof(T).FullName));
    }

    /// <summary>The service registered under exactly <typeparamref name="T"/>; a type not registered fails.</summary>
    public static T GetService<T>()
    {
        if (!_services.TryGetValue(typeof(T), out var service))
            throw new Exception(string.Format("Service {0} not found", typeof(T).FullName));
        return (T)service!;
    }
}
