using System.Collections.Concurrent;
using System.Reflection;

namespace Vexel;

/// <summary>Which per-step notifications a behaviour type overrides, so the loop calls only those.</summary>
internal sealed class BehaviourTraits
{
    private static readonly ConcurrentDictionary<Type, BehaviourTraits> _cache = new();

    private BehaviourTraits(Type type)
    {
        HasUpdate = Overrides(type, "Update");
        HasFixedUpdate = Overrides(type, "FixedUpdate");
        HasLateUpdate = Overrides(type, "LateUpdate");
        HasSteps = HasUpdate || HasFixedUpdate || HasLateUpdate;
        HasOnEnable = Overrides(type, "OnEnable");
        HasOnDisable = Overrides(type, "OnDisable");
        IsRenderer = type.IsSubclassOf(typeof(Renderer));
        HasVisibility = Overrides(type, "OnBecameVisible") || Overrides(type, "OnBecameInvisible");
    }

    public bool HasUpdate { get; }
    public bool HasFixedUpdate { get; }
    public bool HasLateUpdate { get; }
    /// <summary>True when any per-step list holds behaviours of this type.</summary>
    public bool HasSteps { get; }
    /// <summary>True when the type has its own OnEnable; without one, enabling calls nothing.</summary>
    public bool HasOnEnable { get; }
    /// <summary>True when the type has its own OnDisable.</summary>
    public bool HasOnDisable { get; }
    /// <summary>True for renderers, which the engine itself lists while they are enabled.</summary>
    public bool IsRenderer { get; }
    /// <summary>True when the type hears its object come into or leave the cameras' view.</summary>
    public bool HasVisibility { get; }

    public static BehaviourTraits Of(Type type) => _cache.GetOrAdd(type, static t => new BehaviourTraits(t));

    private static bool Overrides(Type type, string method)
    {
        MethodInfo? info = type.GetMethod(
            method, BindingFlags.Instance | BindingFlags.NonPublic, binder: null, Type.EmptyTypes, modifiers: null);
        return info is not null && info.GetBaseDefinition().DeclaringType == typeof(Behaviour)
            && info.DeclaringType != typeof(Behaviour);
    }
}
