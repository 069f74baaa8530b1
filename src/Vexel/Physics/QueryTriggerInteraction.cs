namespace Vexel;

/// <summary>Whether a query sees trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="Physics.queriesHitTriggers"/> (true unless changed).</summary>
    UseGlobal = 0,
    /// <summary>Trigger colliders are passed over.</summary>
    Ignore = 1,
    /// <summary>Trigger colliders are hit like solid ones.</summary>
    Collide = 2,
}
