using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vexel;

internal sealed partial class PhysicsWorld
{
    private enum ContactPhase
    {
        Enter = 0,
        Stay = 1,
        Exit = 2,
    }

    private readonly Action<Arbiter> _onBeginCollide;
    private readonly Action<Arbiter> _onEndCollide;
    private readonly Dictionary<ulong, ColliderShape> _shapes = new();
    private readonly Dictionary<Arbiter, ContactPair> _pairs = new();
    private readonly List<(ContactPair Pair, ContactPhase Phase)> _events = new();
    private readonly Stack<ContactPair> _freePairs = new();

    private void Watch(RigidBody body)
    {
        body.BeginCollide += _onBeginCollide;
        body.EndCollide += _onEndCollide;
    }

    // Both bodies of a pair raise the event; the first one registers the pair.
    private void OnBeginCollide(Arbiter arbiter)
    {
        if (_pairs.ContainsKey(arbiter)) return;
        ref ContactData data = ref arbiter.Handle.Data;
        if (!_shapes.TryGetValue(data.Key.Key1, out ColliderShape? a)) return;
        if (!_shapes.TryGetValue(data.Key.Key2, out ColliderShape? b)) return;
        // Velocities are taken as the pair meets, before the solver resolves the touch.
        Vector3 relative = (arbiter.Body2.Velocity - arbiter.Body1.Velocity).ToV();
        ContactPair pair = _freePairs.Count > 0 ? _freePairs.Pop() : new ContactPair();
        pair.Begin(a.Owner, b.Owner, relative);
        _pairs[arbiter] = pair;
    }

    private void OnEndCollide(Arbiter arbiter)
    {
        if (!_pairs.Remove(arbiter, out ContactPair? pair)) return;
        pair.HasEnded = true;
        if (pair.IsTouching) _events.Add((pair, ContactPhase.Exit));
        else _freePairs.Push(pair);
    }

    /// <summary>Drops the pairs of a collider leaving the world; explicit removal raises no end in Jitter2.</summary>
    private void ForgetContacts(ColliderShape shape)
    {
        if (_pairs.Count == 0) return;
        List<Arbiter>? gone = null;
        foreach ((Arbiter arbiter, ContactPair pair) in _pairs)
        {
            if (pair.A == shape.Owner || pair.B == shape.Owner) (gone ??= new List<Arbiter>()).Add(arbiter);
        }
        if (gone is null) return;
        foreach (Arbiter arbiter in gone) _pairs.Remove(arbiter);
    }

    private void RaiseContacts()
    {
        foreach ((Arbiter arbiter, ContactPair pair) in _pairs)
        {
            bool touching = pair.Capture(ref arbiter.Handle.Data);
            if (touching) _events.Add((pair, pair.IsTouching ? ContactPhase.Stay : ContactPhase.Enter));
            else if (pair.IsTouching) _events.Add((pair, ContactPhase.Exit));
            // A predicted contact is not a touch yet: its enter comes once the bodies really meet.
            pair.IsTouching = touching;
        }
        if (_events.Count == 0) return;
        // Handlers may add, move or destroy colliders, so they run only after the walk.
        for (int i = 0; i < _events.Count; i++)
        {
            (ContactPair pair, ContactPhase phase) = _events[i];
            Deliver(pair, pair.A, phase);
            Deliver(pair, pair.B, phase);
            if (pair.HasEnded) _freePairs.Push(pair);
        }
        _events.Clear();
    }

    // The report is built only for an object that has a handler: most colliders have none.
    private void Deliver(ContactPair pair, Collider receiver, ContactPhase phase)
    {
        if (receiver.IsDestroyed) return;
        Collision? report = null;
        List<Component> components = receiver.gameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            bool handles = phase switch
            {
                ContactPhase.Enter => component is ICollisionEnterHandler,
                ContactPhase.Stay => component is ICollisionStayHandler,
                _ => component is ICollisionExitHandler,
            };
            if (!handles || component is Behaviour { isActiveAndEnabled: false }) continue;
            report ??= pair.ReportFor(receiver);
            try
            {
                if (phase == ContactPhase.Enter) ((ICollisionEnterHandler)component).OnCollisionEnter(report);
                else if (phase == ContactPhase.Stay) ((ICollisionStayHandler)component).OnCollisionStay(report);
                else ((ICollisionExitHandler)component).OnCollisionExit(report);
            }
            catch (Exception error)
            {
                _engine.ReportException(error);
            }
        }
    }

    /// <summary>One touching (or about to touch) collider pair and its last copied contact points.</summary>
    private sealed class ContactPair
    {
        private static readonly ContactPoint[] None = Array.Empty<ContactPoint>();
        private readonly JVector[] _pointsA = new JVector[4];
        private readonly JVector[] _pointsB = new JVector[4];
        private readonly JVector[] _normals = new JVector[4];
        private readonly float[] _separations = new float[4];
        private int _count;

        public Collider A { get; private set; } = null!;
        public Collider B { get; private set; } = null!;
        public Vector3 RelativeVelocity { get; private set; }
        public bool IsTouching { get; set; }
        public bool HasEnded { get; set; }

        public void Begin(Collider a, Collider b, Vector3 relativeVelocity)
        {
            A = a;
            B = b;
            RelativeVelocity = relativeVelocity;
            IsTouching = false;
            HasEnded = false;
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

        public Collision ReportFor(Collider receiver)
        {
            bool first = receiver == A;
            var contacts = _count == 0 ? None : new ContactPoint[_count];
            for (int i = 0; i < _count; i++)
            {
                // Each receiver gets the normal pointing at itself and the point on the other's surface.
                Vector3 normal = (first ? -_normals[i] : _normals[i]).ToV();
                Vector3 point = (first ? _pointsB[i] : _pointsA[i]).ToV();
                contacts[i] = new ContactPoint(point, normal, _separations[i], receiver, first ? B : A);
            }
            Vector3 relative = first ? RelativeVelocity : -RelativeVelocity;
            return new Collision(receiver, first ? B : A, relative, contacts);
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
}
