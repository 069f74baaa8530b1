using Framework.Core;
using Vexel;

namespace Online;

/// <summary>
/// The instance of one backend service in the current engine's world, usable only while the online switch is on.
/// Main thread only.
/// </summary>
public static class ServiceComponent<T>
    where T : class
{
    private static readonly EngineLocal<T> _instances = new();

    /// <summary>The current engine's instance, or null.</summary>
    public static T? Instance => _instances.Value;

    /// <summary>Whether the online switch is on and the instance exists.</summary>
    public static bool IsAvailable => OnlineCore.IsOnlineEnabled && Instance != null;

    /// <summary>Sets (or with null, removes) the current engine's instance.</summary>
    /// <exception cref="InvalidOperationException">No engine is current.</exception>
    public static void Register(T? instance)
    {
        Engine engine = Engine.Current ?? throw new InvalidOperationException("No engine is current.");
        _instances.Set(engine, instance);
    }

    /// <summary>The provider's result while the service is available; otherwise null, without calling it.</summary>
    public static TResult? IfAvailable<TResult>(Func<TResult> provider)
        where TResult : class =>
        IsAvailable ? provider() : null;
}
