using Vexel;

namespace Zarn.Battle.Combat;

public abstract partial class Shootable
{
    /// <summary>The nearest shootable from collider's object up; the engine keeps the answer while no object
    /// changes parent or components. Main thread only.</summary>
    public static Shootable? OwnerOf(Collider collider) => collider.GetComponentInParent<Shootable>();

    /// <summary>The nearest player unit from collider's object up. Main thread only.</summary>
    public static Player? PlayerOf(Collider collider) => collider.GetComponentInParent<Player>();
}
