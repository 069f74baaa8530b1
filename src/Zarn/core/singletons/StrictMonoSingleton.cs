using Vexel;

namespace Framework.Core;

/// <summary>
/// A component that registers itself as <c>T.Instance</c> at its creation; a second live one logs an error
/// and destroys its own object. No search.
/// </summary>
public abstract class StrictMonoSingleton<T> : Behaviour
    where T : StrictMonoSingleton<T>
{
    private static readonly EngineLocal<T> _instances = new();

    /// <summary>The registered live component of the current engine, or null.</summary>
    public static T? Instance
    {
        get
        {
            T? stored = _instances.Value;
            return stored ? stored : null;
        }
    }

    /// <summary>Registers this component; derived types that override it call it first.</summary>
    protected override void Awake()
    {
        T? stored = _instances.Get(Engine);
        if (stored && !ReferenceEquals(stored, this))
        {
            Log.Error("Destroying duplicate instance of " + stored!.gameObject.name);
            Destroy(gameObject);
            return;
        }
        _instances.Set(Engine, (T)this);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instances.Get(Engine), this)) _instances.Set(Engine, null);
    }
}
