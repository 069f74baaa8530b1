using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Vexel;

/// <summary>
/// A Jitter2 body's own contact set and connection list, an island's body set, and a world's spare islands and the
/// arbiters whose touch began or ended in a step, which the library keeps to itself or shows only as read-only views.
/// It fills them during its step, so there is no public way to size them ahead.
/// </summary>
internal static class JitterLists
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    public static extern ref HashSet<Arbiter> Contacts(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    public static extern ref List<RigidBody> Connections(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    public static extern ref HashSet<RigidBody> Bodies(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    public static extern ref Stack<Island> IslandPool(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "dispatchArbiters")]
    public static extern ref List<Arbiter> DispatchedArbiters(World world);
}
