using Vexel;

namespace Framework.Core;

/// <summary>
/// A component reached as <c>T.Instance</c>: the first active one in the loaded scenes of the current engine,
/// found when none is stored or the stored one was destroyed. Never creates one.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour
    where T : MonoSingleton<T>
{
    private static readonly EngineLocal<T> _instances = new();

    /// <summary>The stored live component, else the result of a new search; null when there is none.</summary>
    public static T? Instance
    {
        get
        {
            Engine? engine = Engine.Current;
            if (engine == null) return null;
            T? stored = _instances.Get(engine);
            if (stored) return stored;
            T? found = FindObjectOfType<T>();
            _instances.Set(engine, found);
            return found;
        }
    }
}
