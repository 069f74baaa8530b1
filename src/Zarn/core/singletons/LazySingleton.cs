namespace Framework.Core;

/// <summary>A singleton of each world, created on its first read of <see cref="Instance"/>. Main thread only.</summary>
public abstract class LazySingleton<T>
    where T : LazySingleton<T>
{
    private static readonly WorldLocal<T> _instances = new(SingletonFactory.Create<T>);

    public static T Instance => _instances.Value;

    /// <summary>Installs the instance of the current world (null: the next read creates a fresh one).</summary>
    internal static void Install(T? instance) => _instances.Current = instance;
}
