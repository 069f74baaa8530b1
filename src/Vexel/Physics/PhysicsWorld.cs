using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vexel;

/// <summary>
/// The one Jitter2 world of an engine: its colliders, bodies, layer rules and contacts. Stepped on the main thread
/// with a single thread inside the fixed step, after the fixed-step notifications. Two runs of one scene are
/// bit-identical, in one process or two: the library finds touching pairs in the order of a table laid out by the
/// runtime's per-process seeded <see cref="HashCode"/>, so it solves in its deterministic mode (contacts by shape ids)
/// and handlers hear contacts by shape ids too. Disposed with its engine.
/// </summary>
internal sealed partial class PhysicsWorld : IDisposable
{
    private readonly Engine _engine;
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private long _syncedVersion = -1;
    // Transforms with colliders below that changed parents since the last sync, and the colliders found there
    // whose rigid body changed.
    private readonly List<Transform> _rehungTransforms = new();
    private readonly List<Collider> _rehangCandidates = new();
    // The most proxies the tree's bag of moved ones has been readied for.
    private int _readiedProxies;

    public PhysicsWorld(Engine engine)
    {
        _engine = engine;
        World = new World();
        World.BroadPhaseFilter = Layers;
        World.DynamicTree.Filter = KeepsPair;
        World.SolveMode = SolveMode.Deterministic;
        World.Gravity = new Jitter2.LinearMath.JVector(0f, -9.81f, 0f);
        _onBeginCollide = OnBeginCollide;
        _onEndCollide = OnEndCollide;
        // The library builds its tessellation tables on the first body whose mass it works out from a shape's
        // surface; built here, that first body in play allocates no more than the others.
        RuntimeHelpers.RunClassConstructor(typeof(ShapeHelper).TypeHandle);
        ReadyCollisionSolver();
        ReserveContacts(ReadiedContacts);
    }

    public World World { get; }

    // The library keeps every pair of shapes whose filed boxes overlap and walks them all each step, asking this
    // again for each: two bodies of which neither is or may turn dynamic never touch (NeverMeet), nor do pairs the
    // layer rules part (a unit's hit boxes and its own capsule). A change of rules files the shapes it concerns anew
    // (RefilePairs), so a pair left out stays one that could not touch.
    private bool KeepsPair(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not ColliderShape sa || b is not ColliderShape sb) return World.DefaultDynamicTreeFilter(a, b);
        RigidBody? bodyA = sa.RigidBody;
        RigidBody? bodyB = sb.RigidBody;
        if (bodyA == bodyB || NeverMeet(bodyA, bodyB)) return false;
        return Layers.Filter(sa, sb);
    }

    // The tree asks the rules only as it files a shape: one whose rules changed is filed again, so the pairs they
    // now allow join those the step walks (pairs they no longer allow stay until the boxes part, passed over).
    private void RefilePairs(Collider collider)
    {
        if (!collider.IsInWorld || collider.Body is null) return;
        DynamicTree tree = World.DynamicTree;
        if (collider.attachedRigidbody is null) collider.Shape.FileGrown(tree, BroadphaseStepSeconds(World));
        else tree.Update(collider.Shape);
    }

    // The tree takes a pair in as either shape is filed while their filed boxes overlap: boxes apart now bring the
    // pair in once one grows out of its box, and filing one of two that overlap finds the other. A projectile
    // switches its shooter's hit boxes off and back on for every shot; filing both anew each time cost more than
    // the pairs left out saved.
    private void FileRejoinedPair(Collider a, Collider b)
    {
        if (!a.IsInWorld || !b.IsInWorld || a.Body is null || b.Body is null) return;
        if (!KeepsPair(a.Shape, b.Shape)) return;
        ReadOnlySpan<DynamicTree.Node> nodes = World.DynamicTree.Nodes;
        int nodeA = ((IDynamicTreeProxy)a.Shape).NodePtr;
        int nodeB = ((IDynamicTreeProxy)b.Shape).NodePtr;
        if (TreeBox.Disjoint(in nodes[nodeA].ExpandedBox, in nodes[nodeB].ExpandedBox)) return;
        RefilePairs(a);
    }

    // The library keeps its collision solver (some 36 KB) in a per-thread slot that it fills on the thread's first
    // contact test. Filled here, on the thread that builds the world and so steps it, a first touch makes none.
    private static void ReadyCollisionSolver()
    {
        // A pair of spheres takes a shortcut past the solver; a box and a sphere do not.
        var box = new BoxShape(1f);
        var ball = new SphereShape(0.5f);
        NarrowPhase.MprEpa(in box, in ball, JQuaternion.Identity, JQuaternion.Identity, JVector.Zero,
            new JVector(0f, 0.9f, 0f), out _, out _, out _, out _);
    }

    public LayerFilter Layers { get; } = new();

    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Rises whenever a collider joins or leaves the world.</summary>
    public long CollidersVersion { get; private set; }

    /// <summary>The engine this world belongs to.</summary>
    public Engine Engine => _engine;

    public Vector3 Gravity
    {
        get => World.Gravity.ToV();
        set => World.Gravity = value.ToJ();
    }

    /// <summary>Whether queries that don't say hit triggers.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public void Attach(Collider collider)
    {
        _colliders.Add(collider);
        CollidersVersion++;
        CountJoined(collider);
        ReadyCandidates();
        ReadyMoves();
        Rigidbody? rb = collider.gameObject.GetComponentInParent<Rigidbody>();
        if (collider.WantsKinematicBody || rb is not { IsInWorld: true }) rb = null;
        collider.attachedRigidbody = rb;
        RigidBody body = rb?.Body ?? OwnBody(collider);
        body.AddShape(collider.Shape, MassInertiaUpdateMode.Preserve);
        collider.SyncPose(force: true);
        _rayTrees.Add(collider.Shape);
        _shapes[collider.Shape.ShapeId] = collider.Shape;
        // A step bags each proxy that left its box once, so no more than the tree holds. Readied by reflection, so
        // only when the tree holds more than ever before: colliders coming back from a pool find the room there.
        int proxies = World.DynamicTree.Proxies.Count;
        if (ReadiesBodies && proxies > _readiedProxies)
        {
            JitterLists.ReadyMovedProxies(World, proxies);
            _readiedProxies = proxies;
        }
        rb?.UpdateMass();
        _syncedVersion = -1;
    }

    public void Detach(Collider collider)
    {
        _colliders.Remove(collider);
        CollidersVersion++;
        CountLeft(collider);
        ForgetContacts(collider.Shape);
        _shapes.Remove(collider.Shape.ShapeId);
        _rayTrees.Remove(collider.Shape);
        RigidBody? body = collider.Body;
        Rigidbody? rb = collider.attachedRigidbody;
        collider.attachedRigidbody = null;
        if (body is null) return;
        if (rb is null)
        {
            if (IsLeaving(collider))
            {
                World.Remove(body);
            }
            else
            {
                // Kept for the next enable: objects switched on and off (pooled rows, effects) then make no bodies.
                body.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
                collider.ParkedBody = body;
            }
        }
        else
        {
            body.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
            rb.UpdateMass();
        }
        if (IsLeaving(collider)) Layers.Forget(collider);
    }

    /// <summary>Switches a pair off or back on; an existing touch between them ends at once.</summary>
    public void SetPairIgnored(Collider a, Collider b, bool ignore)
    {
        Layers.SetPairIgnored(a, b, ignore);
        if (!ignore) FileRejoinedPair(a, b);
        Stir();
        ulong idA = a.Shape.ShapeId;
        ulong idB = b.Shape.ShapeId;
        if (ignore && World.GetArbiter(Math.Min(idA, idB), Math.Max(idA, idB), out Arbiter? arbiter))
        {
            EndTouch(arbiter);
            World.Remove(arbiter);
        }
        // Sleeping bodies would not look at the pair again; wake them so the change shows on the next step.
        Wake(a.Body);
        Wake(b.Body);
    }

    /// <summary>Switches a layer pair off or back on; touches it no longer allows end at once.</summary>
    public void SetLayersCollide(int layerA, int layerB, bool collide)
    {
        Layers.SetLayersCollide(layerA, layerB, collide);
        foreach (Collider collider in _colliders)
        {
            int layer = collider.gameObject.layer;
            if (layer == layerA || layer == layerB) RecheckContacts(collider);
        }
    }

    /// <summary>Ends the touches of a collider's body that the rules no longer allow (their exits reach handlers with
    /// the next step's contacts), files its shape anew for the pairs they now allow, and wakes it so the next step
    /// looks at its pairs again.</summary>
    public void RecheckContacts(Collider collider)
    {
        RefilePairs(collider);
        if (collider.Body is not { } body) return;
        Wake(body);
        List<Arbiter>? dropped = null;
        foreach (Arbiter arbiter in body.Contacts)
        {
            if (!AllowsContact(arbiter)) (dropped ??= new List<Arbiter>()).Add(arbiter);
        }
        if (dropped is null) return;
        foreach (Arbiter arbiter in dropped)
        {
            WakePair(arbiter);
            EndTouch(arbiter);
            World.Remove(arbiter);
        }
    }

    /// <summary>
    /// Brings every moved collider and body in line with its transform: cheap when nothing moved since the last
    /// call, which keeps queries in a frame without movement free of the walk, and otherwise as dear as the
    /// colliders under the transforms that moved.
    /// </summary>
    public void Sync()
    {
        if (_syncedVersion == _engine.LastTransformStamp) return;
        if (_rehungTransforms.Count > 0) RehangMovedColliders();
        SyncMoved();
        _syncedVersion = _engine.LastTransformStamp;
    }

    /// <summary>Notes a transform with colliders or bodies below it that moved under another parent: at the next
    /// sync its colliders are hung on the rigid body now above them, if that changed.</summary>
    public void SubtreeRehung(Transform top)
    {
        // Each once: pools move the same objects back and forth while nothing may sync (a paused menu).
        if (top.IsRehangQueued) return;
        top.IsRehangQueued = true;
        _rehungTransforms.Add(top);
    }

    // A collider moved under (or out from under) a rigid body changes bodies; only colliders below a transform
    // that changed parents can, and pools move their objects every frame.
    private void RehangMovedColliders()
    {
        _collectPass++;
        foreach (Transform top in _rehungTransforms)
        {
            top.IsRehangQueued = false;
            CollectRehung(top);
        }
        _rehungTransforms.Clear();
        if (_rehangCandidates.Count == 0) return;
        // In the order they joined, as a pass over every collider would take them.
        if (_rehangCandidates.Count > 1) _rehangCandidates.Sort(ColliderJoinOrder);
        try
        {
            foreach (Collider collider in _rehangCandidates)
            {
                Detach(collider);
                Attach(collider);
            }
        }
        finally
        {
            _rehangCandidates.Clear();
        }
    }

    private void CollectRehung(Transform top)
    {
        if (top.QueuedInPass == _collectPass) return;
        top.QueuedInPass = _collectPass;
        if (top.HasPhysicsMembersHere)
        {
            foreach (Component component in top.gameObject.ComponentList)
            {
                if (component is not Collider { IsInWorld: true, WantsKinematicBody: false } collider) continue;
                Rigidbody? rb = collider.gameObject.GetComponentInParent<Rigidbody>();
                if (rb is not { IsInWorld: true }) rb = null;
                if (rb != collider.attachedRigidbody) _rehangCandidates.Add(collider);
            }
        }
        if (top.childCount == 0) return;
        List<Transform> children = top.ColliderChildren;
        for (int i = 0; i < children.Count; i++) CollectRehung(children[i]);
    }

    public void Step(float deltaSeconds)
    {
        if (World.IsDisposed) return;
        Sync();
        FileMovedShapes();
        ReturnReleasedPairs();
        if (IsAtRest)
        {
            // A menu's hit areas: nothing that moves by the step, nothing awake, nothing touching. The library's
            // step would change nothing anyone sees, yet costs some tens of microseconds, and a menu steps almost
            // every frame, its rows' hit areas coming and going as it scrolls.
            _syncedVersion = _engine.LastTransformStamp;
            DropStepMoves();
            RaiseContacts();
            return;
        }
        if (_restlessSteps > 0) _restlessSteps--;
        foreach (Rigidbody rb in _bodies) rb.BeforeStep(deltaSeconds);
        World.Step(deltaSeconds, multiThread: false);
        _rayTrees.BodiesMoved();
        foreach (Rigidbody rb in _bodies) rb.AfterStep();
        // Only bodies moved their transforms; the colliders on them ride along already.
        _syncedVersion = _engine.LastTransformStamp;
        DropStepMoves();
        RaiseContacts();
    }

    public void Dispose() => World.Dispose();

    // Steps still owed to the library after a body joined, left or was woken, or a pair's rules changed: it files
    // such a change at the end of one step and looks at the pairs it found in the next, so two are owed. Colliders
    // alone owe none: static shapes never touch one another, and the kinematic mover's touches are dropped, so a
    // shape that joined, left or moved is filed by the step that a rigid body joining brings.
    private int _restlessSteps;

    private void Stir() => _restlessSteps = 2;

    // True when a step can change nothing seen: no rigid bodies (their forces, velocities and sleep are the
    // library's to step), no kinematic body awake, no touches to carry on, none owed.
    private bool IsAtRest => _restlessSteps == 0 && _bodies.Count == 0 && _pairs.Count == 0 && !AnyMoverAwake();

    // The library lists a static body made or moved among its awake ones until a step puts it to sleep, and the
    // rows of a list make them each frame: only awake bodies that a step can move count.
    private bool AnyMoverAwake()
    {
        foreach (RigidBody body in World.RigidBodies.Active)
        {
            if (body.MotionType != MotionType.Static) return true;
        }
        return false;
    }

    private void WakePair(Arbiter arbiter)
    {
        ref Jitter2.Dynamics.ContactData data = ref arbiter.Handle.Data;
        if (_shapes.TryGetValue(data.Key.Key1, out ColliderShape? a)) Wake(a.Owner.Body);
        if (_shapes.TryGetValue(data.Key.Key2, out ColliderShape? b)) Wake(b.Owner.Body);
    }

    private bool AllowsContact(Arbiter arbiter)
    {
        ref Jitter2.Dynamics.ContactData data = ref arbiter.Handle.Data;
        if (!_shapes.TryGetValue(data.Key.Key1, out ColliderShape? a)) return true;
        if (!_shapes.TryGetValue(data.Key.Key2, out ColliderShape? b)) return true;
        return Layers.MayTouch(a.Owner, b.Owner);
    }

    // A static body has nothing to wake, so it owes the library no steps: hit areas made triggers or moved to
    // another layer, row by row, would otherwise keep a menu's world stepping.
    private void Wake(RigidBody? body)
    {
        if (body is not { MotionType: not MotionType.Static }) return;
        Stir();
        body.SetActivationState(true);
    }

    /// <summary>Removes the body a switched-off collider kept, once that collider goes.</summary>
    public void ReleaseParked(Collider collider)
    {
        if (collider.ParkedBody is not { } body) return;
        collider.ParkedBody = null;
        World.Remove(body);
    }

    private RigidBody OwnBody(Collider collider)
    {
        if (collider.ParkedBody is not { } parked) return CreateOwnBody(collider);
        collider.ParkedBody = null;
        parked.MotionType = collider.WantsKinematicBody ? MotionType.Kinematic : MotionType.Static;
        return parked;
    }

    private RigidBody CreateOwnBody(Collider collider)
    {
        RigidBody body = World.CreateRigidBody();
        body.MotionType = collider.WantsKinematicBody ? MotionType.Kinematic : MotionType.Static;
        body.Tag = collider;
        ReadyBody(body);
        Watch(body);
        return body;
    }
}
