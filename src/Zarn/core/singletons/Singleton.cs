namespace Framework.Core;

/// <summary>A singleton created by the runtime's once-only class initialization, safe from any thread.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>
{
    public static T Instance => Holder.Value;

    private static class Holder
    {
        internal static readonly T Value = SingletonFactory.Create<T>();
    }
}
