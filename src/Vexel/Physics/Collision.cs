namespace Vexel;

/// <summary>
/// A contact report for one collider of a touching pair, copied when the simulation reported it: the other
/// collider and its body, their relative velocity, and the contact points. Owned by the receiver; it stays valid,
/// except for a receiver that declared it keeps no report (<see cref="ICollisionReportBorrower"/>), which is lent
/// one the engine refills for the next call.
/// </summary>
public sealed class Collision
{
    /// <summary>A pair reports at most this many contact points.</summary>
    internal const int MaxContacts = 4;

    private readonly ContactPoint[] _contacts;
    private int _count;

    internal Collision(Collider thisCollider, Collider other, Vector3 relativeVelocity, ContactPoint[] contacts)
    {
        this.thisCollider = thisCollider;
        collider = other;
        this.relativeVelocity = relativeVelocity;
        _contacts = contacts;
        _count = contacts.Length;
    }

    /// <summary>The report the engine lends, refilled through <see cref="Points"/> and <see cref="Refill"/>.
    /// </summary>
    internal Collision()
    {
        thisCollider = null!;
        collider = null!;
        _contacts = new ContactPoint[MaxContacts];
    }

    /// <summary>The collider of the receiver that was touched.</summary>
    public Collider thisCollider { get; private set; }

    /// <summary>The other collider.</summary>
    public Collider collider { get; private set; }

    /// <summary>The other collider's rigid body, or null when it is static.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The other collider's object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The other rigid body's transform, else the other collider's.</summary>
    public Transform transform => rigidbody?.transform ?? collider.transform;

    /// <summary>The other body's velocity minus the receiver's, in m/s, when the pair first met this step.</summary>
    public Vector3 relativeVelocity { get; private set; }

    /// <summary>How many contact points there are (at least one for enter and stay, possibly none for exit).</summary>
    public int contactCount => _count;

    /// <summary>The contact points (a copy the receiver may keep).</summary>
    public ContactPoint[] contacts => _contacts.AsSpan(0, _count).ToArray();

    /// <summary>The contact point at index (0 to contactCount − 1).</summary>
    public ContactPoint GetContact(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _count);
        return _contacts[index];
    }

    /// <summary>The lent report's point buffer, written before <see cref="Refill"/>.</summary>
    internal Span<ContactPoint> Points => _contacts;

    internal void Refill(Collider receiver, Collider other, Vector3 relative, int count)
    {
        thisCollider = receiver;
        collider = other;
        relativeVelocity = relative;
        _count = count;
    }
}
