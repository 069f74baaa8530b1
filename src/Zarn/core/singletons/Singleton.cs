namespace Framework.Core;

/// <summary>A singleton of each world, created on its first read; safe from any thread.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>
{
    private static readonly WorldLocal<T> _instances = new(SingletonFactory.Create<T>);

    public static T Instance => _instances.Value;
}
