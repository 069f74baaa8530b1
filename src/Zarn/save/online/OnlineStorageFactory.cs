using System.Reflection;

namespace Framework.Save;

/// <summary>
/// Finds the online storage class of a provider. It looks only in the save manager's own module, so no
/// configuration text can bring in a class from elsewhere.
/// </summary>
public static class OnlineStorageFactory
{
    /// <summary>A new storage for the provider; none for <see cref="OnlineStorageProvider.None"/>.</summary>
    /// <exception cref="ArgumentException">No class serves the provider.</exception>
    public static OnlineStorage? CreateProvider(OnlineStorageProvider provider)
    {
        if (provider == OnlineStorageProvider.None) return null;
        var (type, attribute) = FindProviderStorage(provider);
        if (type == null || attribute == null)
        {
            throw new ArgumentException(string.Format("Failed to find a storage for online provider {0}", provider));
        }
        var storage = (OnlineStorage)Activator.CreateInstance(type)!;
        storage.ListeningOperations = attribute.ListeningOperations;
        return storage;
    }

    /// <summary>The class and marker serving the provider, or an empty pair.</summary>
    /// <exception cref="InvalidOperationException">The save manager's module cannot be found.</exception>
    public static (Type? Type, OnlineStorageAttribute? Attribute) FindProviderStorage(OnlineStorageProvider provider)
    {
        var assembly = typeof(SaveManager).Assembly ?? throw new InvalidOperationException("Failed to find assembly");
        foreach (var type in assembly.GetTypes())
        {
            if (!typeof(OnlineStorage).IsAssignableFrom(type) || type.IsAbstract) continue;
            var attribute = type.GetCustomAttribute<OnlineStorageAttribute>(inherit: false);
            if (attribute?.Provider == provider) return (type, attribute);
        }
        return (null, null);
    }
}
