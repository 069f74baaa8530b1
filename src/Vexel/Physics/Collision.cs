namespace Vexel;

/// <summary>
/// A contact report for one collider of a touching pair, copied when the simulation reported it: the other
/// collider and its body, their relative velocity, and the contact points. Owned by the receiver; it stays valid.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] _contacts;

    internal Collision(Collider thisCollider, Collider other, Vector3 relativeVelocity, ContactPoint[] contacts)
    {
        this.thisCollider = thisCollider;
        collider = other;
        this.relativeVelocity = relativeVelocity;
        _contacts = contacts;
    }

    /// <summary>The collider of the receiver that was touched.</summary>
    public Collider thisCollider { get; }

    /// <summary>The other collider.</summary>
    public Collider collider { get; }

    /// <summary>The other collider's rigid body, or null when it is static.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The other collider's object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The other rigid body's transform, else the other collider's.</summary>
    public Transform transform => rigidbody?.transform ?? collider.transform;

    /// <summary>The other body's velocity minus the receiver's, in m/s, when the pair first met this step.</summary>
    public Vector3 relativeVelocity { get; }

    /// <summary>How many contact points there are (at least one for enter and stay, possibly none for exit).</summary>
    public int contactCount => _contacts.Length;

    /// <summary>The contact points (a copy the receiver may keep).</summary>
    public ContactPoint[] contacts => (ContactPoint[])_contacts.Clone();

    /// <summary>The contact point at index (0 to contactCount − 1).</summary>
    public ContactPoint GetContact(int index) => _contacts[index];
}
