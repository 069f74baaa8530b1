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

    // Sized once for a busy scene (a full battle's units, cover and projectiles in flight), so the contact
    // bookkeeping does not grow during play; a larger scene still grows it.
    private const int ExpectedContacts = 512;

    // A contact event waiting for delivery; Order keeps a pair's enter before its exit.
    private readonly record struct PendingContact(ContactPair Pair, ContactPhase Phase, int Order)
    {
        public static int Compare(PendingContact x, PendingContact y)
        {
            int byFirst = x.Pair.Key.Key1.CompareTo(y.Pair.Key.Key1);
            if (byFirst != 0) return byFirst;
            int bySecond = x.Pair.Key.Key2.CompareTo(y.Pair.Key.Key2);
            return bySecond != 0 ? bySecond : x.Order.CompareTo(y.Order);
        }
    }

    private readonly Action<Arbiter> _onBeginCollide;
    private readonly Action<Arbiter> _onEndCollide;
    private readonly Dictionary<ulong, ColliderShape> _shapes = new();
    private readonly Dictionary<Arbiter, ContactPair> _pairs = new(ExpectedContacts);
    private readonly List<PendingContact> _events = new(ExpectedContacts);
    private static readonly Comparison<PendingContact> InDeliveryOrder = PendingContact.Compare;
    private readonly Stack<ContactPair> _freePairs = new(ExpectedContacts);
    private readonly List<ContactPair> _releasedPairs = new(ExpectedContacts);
    private readonly Collision _lent = new();
    private bool _lending;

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
        ContactPair pair = TakePair();
        pair.Begin(a.Owner, b.Owner, data.Key, relative);
        // A touch seen here counts even when the solver has parted the bodies by the end of the step.
        pair.TouchedMeanwhile = pair.IsHeard && pair.Capture(ref data);
        _pairs[arbiter] = pair;
    }

    // The library's end of a pair, and a pair the rules end: either way its handlers hear the touch end.
    private void OnEndCollide(Arbiter arbiter) => EndTouch(arbiter);

    private void EndTouch(Arbiter arbiter)
    {
        if (!_pairs.Remove(arbiter, out ContactPair? pair)) return;
        pair.HasEnded = true;
        if (!pair.IsTouching && pair.TouchedMeanwhile) Pend(pair, ContactPhase.Enter);
        if (pair.IsTouching || pair.TouchedMeanwhile) Pend(pair, ContactPhase.Exit);
        else _freePairs.Push(pair);
    }

    /// <summary>Drops the pairs of a collider leaving the world; explicit removal raises no end in Jitter2.</summary>
    private void ForgetContacts(ColliderShape shape)
    {
        if (_pairs.Count == 0) return;
        foreach ((Arbiter arbiter, ContactPair pair) in _pairs)
        {
            if (pair.A == shape.Owner || pair.B == shape.Owner) _deadArbiters.Add(arbiter);
        }
        foreach (Arbiter arbiter in _deadArbiters) Forget(arbiter);
        _deadArbiters.Clear();
    }

    /// <summary>Drops an arbiter's pair. Its events may still be on their way to handlers, so the pair goes back to
    /// the pool only before the next step, when no event refers to it.</summary>
    private void Forget(Arbiter arbiter)
    {
        if (_pairs.Remove(arbiter, out ContactPair? pair)) _releasedPairs.Add(pair);
    }

    private void Pend(ContactPair pair, ContactPhase phase) => _events.Add(new(pair, phase, _events.Count));

    private void ReturnReleasedPairs()
    {
        foreach (ContactPair pair in _releasedPairs) _freePairs.Push(pair);
        _releasedPairs.Clear();
    }

    // Kept for the world: the arbiters to forget after a walk over the pairs.
    private readonly List<Arbiter> _deadArbiters = new();

    private void RaiseContacts()
    {
        foreach ((Arbiter arbiter, ContactPair pair) in _pairs)
        {
            // Jitter2 drops an arbiter without an end when neither body stays dynamic (a body made kinematic
            // against static ground): the touch ends here, and the pair is forgotten after the walk.
            if (arbiter.Handle.IsZero)
            {
                _deadArbiters.Add(arbiter);
                pair.HasEnded = true;
                if (pair.IsHeard && (pair.IsTouching || pair.TouchedMeanwhile)) Pend(pair, ContactPhase.Exit);
                else _freePairs.Push(pair);
                continue;
            }
            // Pairs nobody listens to cost nothing; a listener added later hears an enter on the next step.
            if (!pair.IsHeard)
            {
                pair.IsTouching = false;
                continue;
            }
            // A predicted contact is not a touch yet: its enter comes once the bodies really meet.
            bool touching = pair.Capture(ref arbiter.Handle.Data);
            bool met = touching || pair.TouchedMeanwhile;
            pair.TouchedMeanwhile = false;
            if (met && !pair.IsTouching) Pend(pair, ContactPhase.Enter);
            else if (touching) Pend(pair, ContactPhase.Stay);
            if (!touching && (pair.IsTouching || met)) Pend(pair, ContactPhase.Exit);
            pair.IsTouching = touching;
        }
        foreach (Arbiter dead in _deadArbiters) _pairs.Remove(dead);
        _deadArbiters.Clear();
        if (_events.Count == 0) return;
        // The library makes and ends contacts in the order of its pair table, which the runtime's per-process hash
        // seed lays out; handlers hear them by shape ids instead, so two runs of a scene hear them alike.
        _events.Sort(InDeliveryOrder);
        // Handlers may add, move or destroy colliders, so they run only after the walk.
        for (int i = 0; i < _events.Count; i++)
        {
            (ContactPair pair, ContactPhase phase, _) = _events[i];
            Deliver(pair, pair.A, phase);
            Deliver(pair, pair.B, phase);
            if (pair.HasEnded && phase == ContactPhase.Exit) _freePairs.Push(pair);
        }
        _events.Clear();
    }

    // The report is built only for an object that has a handler: most colliders have none.
    private void Deliver(ContactPair pair, Collider receiver, ContactPhase phase)
    {
        if (receiver.IsDestroyed) return;
        Collision? owned = null;
        Deliver(pair, receiver, receiver.gameObject, phase, ref owned);
        if (receiver.BodyObject is { } body) Deliver(pair, receiver, body, phase, ref owned);
    }

    private void Deliver(
        ContactPair pair,
        Collider receiver,
        GameObject target,
        ContactPhase phase,
        ref Collision? owned)
    {
        List<Component> components = target.ComponentList;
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
            Collision report = ReportFor(pair, receiver, component, ref owned);
            bool lent = ReferenceEquals(report, _lent);
            _lending |= lent;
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
            finally
            {
                if (lent) _lending = false;
            }
        }
    }

    // A borrower is lent the one reused report, refilled for each call; a keeper shares the receiver's own. A call
    // made while the lent report is out (a handler stepping the world) gets a report of its own.
    private Collision ReportFor(ContactPair pair, Collider receiver, Component component, ref Collision? owned)
    {
        if (component is not ICollisionReportBorrower || _lending) return owned ??= pair.ReportFor(receiver);
        pair.Refill(_lent, receiver);
        return _lent;
    }
}
