/*
 * Finds the overlapping shape pairs of a step, pushes solid ones apart, and tells the handlers on
 * both objects what began, continued or ended. FindContacts fills _current and must run before
 * ReportContacts, which compares it with _previous and then swaps the two. Handlers are therefore
 * called only once the whole pair search and its corrections are over.
 */
namespace Vexel;

internal sealed partial class PhysicsWorld2D
{
    /// <summary>
    /// Scratch lists, refilled for each shape that is notified.
    /// </summary>
    private readonly List<ICollisionHandler2D> _collisionHandlers = new();
    private readonly List<ITriggerHandler2D> _triggerHandlers = new();
    private Dictionary<(int, int), Contact> _previous = new();
    private Dictionary<(int, int), Contact> _current = new();

    /// <summary>
    /// Tests each unordered pair once, since j starts past i. The cost grows with the square of the
    /// collider count.
    /// </summary>
    private void FindContacts()
    {
        _current.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            for (int j = i + 1; j < _colliders.Count; j++)
            {
                Collider2D a = _colliders[i], b = _colliders[j];
                Rigidbody2D? bodyA = a.attachedRigidbody, bodyB = b.attachedRigidbody;
                // Two static shapes never meet, nor do two shapes of one body.
                if ((bodyA is null && bodyB is null) || ReferenceEquals(bodyA, bodyB)) continue;
                if (!Overlap2D.Test(a, b, out Vector2 normal, out float depth)) continue;
                bool trigger = a.isTrigger || b.isTrigger;
                // Read before Separate changes the velocities, so handlers receive the speed at
                // which the shapes met.
                Vector2 relative = (bodyB?.velocity ?? Vector2.zero) - (bodyA?.velocity ?? Vector2.zero);
                if (!trigger) Separate(bodyA, bodyB, normal, depth);
                _current[Key(a, b)] = new Contact(a, b, trigger, normal, relative);
            }
        }
    }

    // Pushes movable bodies apart by mass and stops their approach along the normal (no bounce).
    private static void Separate(Rigidbody2D? a, Rigidbody2D? b, Vector2 normal, float depth)
    {
        // An inverse mass of 0 stands for a body that cannot be pushed: none at all, kinematic, or
        // without positive mass.
        float inverseA = Movable(a) ? 1f / a!.mass : 0f;
        float inverseB = Movable(b) ? 1f / b!.mass : 0f;
        float total = inverseA + inverseB;
        // Neither side can move; leaving here also avoids dividing by zero below.
        if (total <= 0f) return;
        // Each body takes a share in proportion to its inverse mass. With masses 1 and 3 and depth
        // 0.4, a moves back 0.3 and b forward 0.1.
        if (inverseA > 0f) a!.position -= normal * (depth * inverseA / total);
        if (inverseB > 0f) b!.position += normal * (depth * inverseB / total);
        Vector2 relative = (b?.velocity ?? Vector2.zero) - (a?.velocity ?? Vector2.zero);
        float approach = Vector2.Dot(relative, normal);
        // Already parting or sliding along each other, so the velocities stay as they are.
        if (approach >= 0f) return;
        // With masses 1 and 3 closing at 4, the impulse is 3: a changes by 3 and b by 1, which
        // brings the closing speed to 0.
        float impulse = -approach / total;
        if (inverseA > 0f) a!.velocity -= normal * (impulse * inverseA);
        if (inverseB > 0f) b!.velocity += normal * (impulse * inverseB);
    }

    private static bool Movable(Rigidbody2D? body) => body is not null && !body.isKinematic && body.mass > 0f;

    /// <summary>
    /// The smaller id goes first, so a pair keeps its key from step to step whichever shape comes
    /// first in _colliders.
    /// </summary>
    private static (int, int) Key(Collider2D a, Collider2D b)
    {
        int idA = a.GetInstanceID(), idB = b.GetInstanceID();
        return idA < idB ? (idA, idB) : (idB, idA);
    }

    private void ReportContacts()
    {
        foreach (KeyValuePair<(int, int), Contact> pair in _current)
        {
            Report(pair.Value, _previous.ContainsKey(pair.Key) ? Phase.Stay : Phase.Enter);
        }
        // An ended pair is reported from its last recorded contact, so its normal, velocity and
        // trigger flag are those of the previous step.
        foreach (KeyValuePair<(int, int), Contact> pair in _previous)
        {
            if (!_current.ContainsKey(pair.Key)) Report(pair.Value, Phase.Exit);
        }
        (_previous, _current) = (_current, _previous);
    }

    private void Report(Contact contact, Phase phase)
    {
        if (contact.IsTrigger)
        {
            Trigger(contact.A, contact.B, phase);
            Trigger(contact.B, contact.A, phase);
            return;
        }
        // The stored normal and velocity are seen from A, which fits A as receiver; B's copy needs
        // both negated.
        Collide(contact.A, new Collision2D(contact.B, contact.A, contact.Normal, contact.RelativeVelocity), phase);
        Collide(contact.B, new Collision2D(contact.A, contact.B, -contact.Normal, -contact.RelativeVelocity), phase);
    }

    private void Trigger(Collider2D self, Collider2D other, Phase phase)
    {
        if (!self) return;
        self.gameObject.GetComponents(_triggerHandlers);
        // Loops over a copy, so refilling the shared list during a handler's call cannot disturb
        // the enumeration.
        foreach (ITriggerHandler2D handler in _triggerHandlers.ToArray())
        {
            // Checked just before each call, so a handler switched off by an earlier one is
            // skipped. Handlers that are not Behaviours have no such switch and are called.
            if (handler is Behaviour { isActiveAndEnabled: false }) continue;
            Guard(() =>
            {
                if (phase == Phase.Enter) handler.OnTriggerEnter2D(other);
                else if (phase == Phase.Stay) handler.OnTriggerStay2D(other);
                else handler.OnTriggerExit2D(other);
            });
        }
    }

    private void Collide(Collider2D self, Collision2D collision, Phase phase)
    {
        if (!self) return;
        self.gameObject.GetComponents(_collisionHandlers);
        foreach (ICollisionHandler2D handler in _collisionHandlers.ToArray())
        {
            if (handler is Behaviour { isActiveAndEnabled: false }) continue;
            Guard(() =>
            {
                if (phase == Phase.Enter) handler.OnCollisionEnter2D(collision);
                else if (phase == Phase.Stay) handler.OnCollisionStay2D(collision);
                else handler.OnCollisionExit2D(collision);
            });
        }
    }

    // A failing handler is reported and the others still run, as with every engine notification.
    private static void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception error)
        {
            EngineConsole.Exception(error);
        }
    }

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>
    /// Normal points from A to B, and RelativeVelocity is B's velocity less A's, a missing body
    /// counting as still.
    /// </summary>
    private readonly record struct Contact(
        Collider2D A,
        Collider2D B,
        bool IsTrigger,
        Vector2 Normal,
        Vector2 RelativeVelocity);
}
