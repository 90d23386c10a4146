namespace Quintar.Kernel;

/// <summary>Where long-lived objects find each other, by type. Of several services of one type the earliest registered wins.</summary>
public static class ServiceProvider
{
    // Lists are never removed, so the map enumerates in the order in which each type first appeared.
    static readonly Dictionary<Type, List<object>> serviceDictionary = [];

    static ServiceProvider() => ProcessState.OnReset(serviceDictionary.Clear);

    /// <summary>Files the service under its run-time type, once.</summary>
    public static void AddService<T>(T service) where T : class
    {
        if (!serviceDictionary.TryGetValue(service.GetType(), out var services)) serviceDictionary[service.GetType()] = services = [];
        if (!services.Contains(service)) services.Add(service);
    }

    public static void RemoveService<T>(T service) where T : class =>
        serviceDictionary.GetValueOrDefault(service.GetType())?.Remove(service);

    /// <summary>A service of exactly this type, or else the first that derives from it or implements it.</summary>
    public static T? GetService<T>() where T : class
    {
        if (serviceDictionary.TryGetValue(typeof(T), out var exact) && exact.Count > 0) return (T)exact[0];
        foreach (var services in serviceDictionary.Values)
        {
            if (services is [T service, ..]) return service;
        }
        return null;
    }

    /// <summary>The first matching service of exactly this type.</summary>
    public static T? GetService<T>(Predicate<T> match) where T : class => GetServices<T>()?.Find(match);

    /// <summary>A copy of the services of exactly this type; null when there never was one.</summary>
    public static List<T>? GetServices<T>() where T : class =>
        serviceDictionary.GetValueOrDefault(typeof(T))?.ConvertAll(service => (T)service);
}
