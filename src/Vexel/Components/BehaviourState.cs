namespace Vexel;

/// <summary>The life of a <see cref="Behaviour"/>.</summary>
public enum BehaviourState
{
    /// <summary>Constructed; Awake has not run (its object has not been active yet).</summary>
    Created = 0,

    /// <summary>Awake has run; the component lives.</summary>
    Awake = 1,

    /// <summary>OnDestroy has run.</summary>
    Destroyed = 2,
}
