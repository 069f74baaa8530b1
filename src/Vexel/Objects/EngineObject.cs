namespace Vexel;

/// <summary>
/// Base of everything that lives in an engine world (objects and components). A destroyed one compares equal
/// to null with == and tests false as a bool, so callers can hold references past destruction. Note that
/// the <c>is null</c> pattern sees only a real null reference.
/// </summary>
public abstract partial class EngineObject
{
    private string _name = string.Empty;

    private protected EngineObject(Engine engine)
    {
        Engine = engine;
        InstanceId = engine.NextInstanceId();
    }

    /// <summary>The object's name. For a component, the name of its object.</summary>
    public virtual string name
    {
        get => _name;
        set
        {
            _name = value ?? string.Empty;
            Engine.SceneShapeVersion++;
        }
    }

    /// <summary>The engine world this belongs to.</summary>
    public Engine Engine { get; }

    /// <summary>True once a pending destroy has run (at the end of the frame) or after an immediate destroy.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>True from the destroy call until the destroy runs.</summary>
    public bool IsDestroyPending { get; internal set; }

    internal int InstanceId { get; }

    /// <summary>A number unique to this object within its engine.</summary>
    public int GetInstanceID() => InstanceId;

    /// <summary>The instance id: stable for the object's life, destroyed or not.</summary>
    public override int GetHashCode() => InstanceId;

    /// <summary>Reference identity; unlike ==, a destroyed object still equals itself here.</summary>
    public override bool Equals(object? other) => ReferenceEquals(this, other);

    /// <summary>The name and type, for logs.</summary>
    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>True when both are gone (destroyed or null), or both are the same live object.</summary>
    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aGone = a is null || a.IsDestroyed;
        bool bGone = b is null || b.IsDestroyed;
        if (aGone || bGone) return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    /// <summary>The negation of ==: false when both are gone.</summary>
    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>True for a live (not destroyed) object.</summary>
    public static implicit operator bool(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    internal abstract void DestroyNow();
}
