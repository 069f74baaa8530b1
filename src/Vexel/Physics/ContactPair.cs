using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vexel;

/// <summary>One touching (or about to touch) collider pair and its last copied contact points.</summary>
internal sealed class ContactPair
{
    private static readonly ContactPoint[] None = Array.Empty<ContactPoint>();
    private readonly JVector[] _pointsA = new JVector[Collision.MaxContacts];
    private readonly JVector[] _pointsB = new JVector[Collision.MaxContacts];
    private readonly JVector[] _normals = new JVector[Collision.MaxContacts];
    private readonly float[] _separations = new float[Collision.MaxContacts];
    private int _count;

    public Collider A { get; private set; } = null!;
    public Collider B { get; private set; } = null!;
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>The library's key of the pair, the ids of its two shapes: the same in every run of a scene.</summary>
    public ArbiterKey Key { get; private set; }
    public bool IsTouching { get; set; }
    public bool HasEnded { get; set; }
    public bool TouchedMeanwhile { get; set; }

    /// <summary>True when either collider's object has a collision listener.</summary>
    public bool IsHeard => A.HasCollisionListeners || B.HasCollisionListeners;

    public void Begin(Collider a, Collider b, ArbiterKey key, Vector3 relativeVelocity)
    {
        A = a;
        B = b;
        Key = key;
        RelativeVelocity = relativeVelocity;
        IsTouching = false;
        HasEnded = false;
        TouchedMeanwhile = false;
        _count = 0;
    }

    /// <summary>Copies the valid contact points; true when at least one of them really touches.</summary>
    public bool Capture(ref ContactData data)
    {
        ref RigidBodyData body1 = ref data.Body1.Data;
        ref RigidBodyData body2 = ref data.Body2.Data;
        bool touching = false;
        int count = 0;
        // Low bits: points valid now; high bits: points the solver used this step (a point may break meanwhile).
        uint used = (data.UsageMask | (data.UsageMask >> 4)) & 0xFu;
        for (int i = 0; i < 4; i++)
        {
            if ((used & (1u << i)) == 0) continue;
            ref ContactData.Contact c = ref Contact(ref data, i);
            JVector p1 = body1.Position + c.RelativePosition1;
            JVector p2 = body2.Position + c.RelativePosition2;
            // The normal points from body 1 to body 2; overlapping points give a negative separation.
            float separation = JVector.Dot(p2 - p1, c.Normal);
            _pointsA[count] = p1;
            _pointsB[count] = p2;
            _normals[count] = c.Normal;
            _separations[count] = separation;
            touching |= separation <= TouchTolerance;
            count++;
        }
        if (count > 0 || !IsTouching) _count = count;
        return touching;
    }

    /// <summary>A report of its own for the receiver, which it may keep.</summary>
    public Collision ReportFor(Collider receiver)
    {
        var contacts = _count == 0 ? None : new ContactPoint[_count];
        Vector3 relative = Fill(receiver, contacts);
        return new Collision(receiver, receiver == A ? B : A, relative, contacts);
    }

    /// <summary>Refills the lent report for the receiver.</summary>
    public void Refill(Collision lent, Collider receiver)
    {
        Vector3 relative = Fill(receiver, lent.Points);
        lent.Refill(receiver, receiver == A ? B : A, relative, _count);
    }

    // Each receiver gets the normal pointing at itself, the point on the other's surface and its relative velocity.
    private Vector3 Fill(Collider receiver, Span<ContactPoint> contacts)
    {
        bool first = receiver == A;
        Collider other = first ? B : A;
        for (int i = 0; i < _count; i++)
        {
            Vector3 normal = (first ? -_normals[i] : _normals[i]).ToV();
            Vector3 point = (first ? _pointsB[i] : _pointsA[i]).ToV();
            contacts[i] = new ContactPoint(point, normal, _separations[i], receiver, other);
        }
        return first ? RelativeVelocity : -RelativeVelocity;
    }

    private const float TouchTolerance = 0.01f;

    private static ref ContactData.Contact Contact(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }
}
