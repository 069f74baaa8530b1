using Framework.Core;

namespace Zarn.Game;

/// <summary>
/// The end callbacks a saved timer may call, per owner type. A timer's callback name comes from a save file, so
/// it is resolved only here: an unregistered name, or an owner of another type, is logged and ignored.
/// </summary>
public static class TimerCallbacks
{
    private static readonly Dictionary<(Type, string), Action<object, bool>> _callbacks = new();
    private static readonly Lock _gate = new();

    /// <summary>Allows <paramref name="name"/> on owners of type <typeparamref name="TOwner"/>.</summary>
    public static void Register<TOwner>(string name, Action<TOwner, bool> callback)
        where TOwner : class
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(callback);
        lock (_gate) _callbacks[(typeof(TOwner), name)] = (owner, speedUp) => callback((TOwner)owner, speedUp);
    }

    /// <summary>Calls the owner's registered callback; false (and a log line) when there is none.</summary>
    public static bool Invoke(object? owner, string? name, bool wasSpeedUp)
    {
        Action<object, bool>? callback = null;
        if (owner != null && !string.IsNullOrEmpty(name))
        {
            lock (_gate) callback = Find(owner.GetType(), name);
        }

        if (callback == null)
        {
            Log.Warning("Timer end callback '{0}' is not allowed on {1}; ignored", name, owner?.GetType().Name);
            return false;
        }

        callback(owner!, wasSpeedUp);
        return true;
    }

    private static Action<object, bool>? Find(Type? type, string name)
    {
        for (; type != null; type = type.BaseType)
        {
            if (_callbacks.TryGetValue((type, name), out Action<object, bool>? callback)) return callback;
        }

        return null;
    }
}
