using Vexel;

namespace Framework.Core;

/// <summary>
/// A component reached as <c>T.Instance</c>: the first active one in the loaded scenes of the current engine,
/// found when none is stored or the stored one was destroyed. Never creates one.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour
    where T : MonoSingleton<T>
{
    // One slot per engine for the stored component and every component of the type the engine made, listed as it
    // is made, so a missing one (a headless battle has no camera manager or touch handler, and the HUD asks for
    // them every frame) is known from the list without a walk over the scenes or a write to the table.
    private static readonly EngineLocal<Slot> _slots = new();

    /// <summary>Components are created by <see cref="GameObject.AddComponent{T}"/>.</summary>
    protected MonoSingleton()
    {
        if (this is not T self) return;
        List<T> made = _slots.GetOrAdd(Engine, static () => new Slot()).Made;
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
            // Without a slot the engine never made one.
            Slot? slot = _slots.Get(engine);
            if (slot is null) return null;
            T? stored = slot.Stored;
            if (stored) return stored;
            T? found = AnyActive(slot.Made) ? FindObjectOfType<T>() : null;
            slot.Stored = found;
            return found;
        }
    }

    // The search finds only an active and enabled component, and every one of them is in the list: without one
    // the search would find nothing.
    private static bool AnyActive(List<T> made)
    {
        foreach (T candidate in made)
        {
            if (candidate && candidate.isActiveAndEnabled) return true;
        }
        return false;
    }

    private sealed class Slot
    {
        public readonly List<T> Made = new();
        public T? Stored;
    }
}
