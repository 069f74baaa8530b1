namespace Framework.Core;

/// <summary>A singleton created on the first read of <see cref="Instance"/>. Main thread only.</summary>
public abstract class LazySingleton<T>
    where T : LazySingleton<T>
{
    private static T? _instance;

    public static T Instance => _instance ??= SingletonFactory.Create<T>();

    /// <summary>For tests: the next read creates a fresh instance.</summary>
    internal static void ResetForTests() => _instance = null;

    /// <summary>For tests: reads give this instance until the next reset.</summary>
    internal static void SetInstanceForTests(T instance) => _instance = instance;
}
