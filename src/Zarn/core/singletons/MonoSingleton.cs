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
    // Every component of the type an engine made, listed as it is made, so a missing one (a headless battle has no
    // camera manager, and the markers ask for it every frame) is known without a walk over the scenes.
    private static readonly EngineLocal<List<T>> _made = new();

    /// <summary>Components are created by <see cref="GameObject.AddComponent{T}"/>.</summary>
    protected MonoSingleton()
    {
        if (this is not T self) return;
        List<T> made = _made.GetOrAdd(Engine, static () => new List<T>());
        made.RemoveAll(static c => !c);
        made.Add(self);
    }

    /// <summary>The stored live component, else the result of a new search; null when there is none.</summary>
    public static T? Instance
    {
        get
        {
            Engine? engine = Engine.Current;
            if (engine == null) return null;
            T? stored = _instances.Get(engine);
            if (stored) return stored;
            T? found = AnyActive(engine) ? FindObjectOfType<T>() : null;
            _instances.Set(engine, found);
            return found;
        }
    }

    // The search finds only an active and enabled component, and every one of them is in the list: without one
    // the search would find nothing.
    private static bool AnyActive(Engine engine)
    {
        List<T>? made = _made.Get(engine);
        if (made is null) return false;
        foreach (T candidate in made)
        {
            if (candidate && candidate.isActiveAndEnabled) return true;
        }
        return false;
    }
}
