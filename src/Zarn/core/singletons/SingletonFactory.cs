namespace Framework.Core;

/// <summary>Creates singleton instances through their parameterless constructor, public or not.</summary>
internal static class SingletonFactory
{
    public static T Create<T>()
        where T : class =>
        (T)(Activator.CreateInstance(typeof(T), nonPublic: true)
            ?? throw new InvalidOperationException("Could not create " + typeof(T).FullName));
}
