using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Vexel;

/// <summary>
/// A Jitter2 body's own contact set and connection list, and the body set of an island, which the library exposes
/// only as read-only views. The library fills them during its step, so there is no public way to size them ahead.
/// </summary>
internal static class JitterBodyLists
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    public static extern ref HashSet<Arbiter> Contacts(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    public static extern ref List<RigidBody> Connections(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    public static extern ref HashSet<RigidBody> Bodies(Island island);
}
