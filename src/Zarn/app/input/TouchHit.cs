using Vexel;

namespace Zarn.App;

/// <summary>What a touch hit-test struck: the collider (null for none) and the world point (zero for none).</summary>
public readonly record struct TouchHit(Component? collider, Vector3 point)
{
    /// <summary>The hit that struck nothing.</summary>
    public static TouchHit None => default;

    /// <summary>The engine object of the collider struck; null when nothing (or a destroyed one) was hit.</summary>
    public GameObject? gameObject => collider ? collider!.gameObject : null;
}
