namespace Framework.Core;

/// <summary>A singleton that exists only between <see cref="Instantiate"/> and <see cref="Release"/>.</summary>
public abstract class StrictSingleton<T>
    where T : StrictSingleton<T>
{
    private static T? _instance;

    /// <summary>The instance, or null before <see cref="Instantiate"/>.</summary>
    public static T? Instance => _instance;

    /// <summary>Creates the instance when there is none; returns it. Main thread only.</summary>
    public static T Instantiate()
    {
        _instance ??= SingletonFactory.Create<T>();
        return _instance;
    }

    /// <summary>Forgets the instance; the next <see cref="Instantiate"/> creates a new one.</summary>
    public static void Release() => _instance = null;
}
