using System.Runtime.CompilerServices;
using Jitter2.Dynamics;

namespace Vexel;

/// <summary>
/// A Jitter2 body's own contact set and connection list, which the library exposes only as read-only views. The
/// library adds a new pair to them during its step, so there is no public way to size them ahead.
/// </summary>
internal static class JitterBodyLists
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    public static extern ref HashSet<Arbiter> Contacts(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    public static extern ref List<RigidBody> Connections(RigidBody body);
}
