namespace Framework.Core;

/// <summary>
/// A singleton of each world that exists only between <see cref="Instantiate"/> and <see cref="Release"/>.
/// </summary>
public abstract class StrictSingleton<T>
    where T : StrictSingleton<T>
{
    private static readonly WorldLocal<T> _instances = new();

    /// <summary>The current world's instance, or null before <see cref="Instantiate"/>.</summary>
    public static T? Instance => _instances.Current;

    /// <summary>Creates the current world's instance when there is none; returns it. Main thread only.</summary>
    public static T Instantiate()
    {
        T? instance = _instances.Current;
        if (instance != null) return instance;
        instance = SingletonFactory.Create<T>();
        _instances.Current = instance;
        return instance;
    }

    /// <summary>Forgets the instance; the next <see cref="Instantiate"/> creates a new one.</summary>
    public static void Release() => _instances.Current = null;
}
