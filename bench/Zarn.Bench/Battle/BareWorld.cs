/*
 * Copies a running physics world into a second one that has none of the engine's own collider
 * classes. Copy visits the source bodies once: Plain rebuilds the shapes that can collide, and
 * CopyBody carries the body's state across. A dictionary from new shape to layer, filled by Copy,
 * is read by the LayerMatrix filter installed in the new world, so a shape must be entered there
 * before it joins a body.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vexel;

namespace Zarn.Bench.Battle;

/// <summary>
/// A facade world's bodies as they stand, copied into a fresh Jitter2 world of plain shapes: the same motion
/// types, poses, velocities, masses and materials, the same solve mode, and the layer matrix as the only pair rule.
/// Triggers and movers that detect no collisions never touch anything, so they are left out.
/// </summary>
internal static class BareWorld
{
    public static World Copy(PhysicsWorld source)
    {
        var layers = new Dictionary<RigidBodyShape, int>();
        var bare = new World
        {
            Gravity = source.World.Gravity, SolveMode = source.World.SolveMode,
            BroadPhaseFilter = new LayerMatrix(source.Layers, layers),
        };
        foreach (RigidBody body in source.World.RigidBodies)
        {
            // The new world brings its own null body, so copying this one would add a stray.
            if (body == source.World.NullBody) continue;
            var shapes = new List<RigidBodyShape>();
            foreach (RigidBodyShape shape in body.Shapes)
            {
                // A body left with no shapes gets no counterpart in the copy.
                if (shape is not ColliderShape { Owner: var owner } facade || Silent(owner)) continue;
                RigidBodyShape plain = Plain(facade);
                layers[plain] = owner.gameObject.layer;
                shapes.Add(plain);
            }
            if (shapes.Count > 0) CopyBody(body, bare.CreateRigidBody(), shapes);
        }
        return bare;
    }

    /// <summary>Bodies, shapes and how many bodies are awake, for the bench's log.</summary>
    public static string Describe(World world)
    {
        int shapes = 0, awake = 0;
        foreach (RigidBody body in world.RigidBodies)
        {
            shapes += body.Shapes.Count;
            // Kinematic bodies count as awake too; the body total includes the world's null body.
            if (body.IsActive && body.MotionType != MotionType.Static) awake++;
        }
        return $"{world.RigidBodies.Count} bodies, {shapes} shapes, {awake} awake";
    }

    private static bool Silent(Collider collider)
        => collider.isTrigger || collider is CharacterController { detectCollisions: false };

    private static void CopyBody(RigidBody from, RigidBody to, List<RigidBodyShape> shapes)
    {
        to.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        to.MotionType = from.MotionType;
        to.Position = from.Position;
        to.Orientation = from.Orientation;
        if (from.MotionType == MotionType.Dynamic)
        {
            // The flag says both arguments are inverses, hence 1 / Mass beside InverseInertia: a
            // mass of 4 goes in as 0.25.
            to.SetMassInertia(from.InverseInertia, 1f / from.Mass, true);
            to.Velocity = from.Velocity;
            to.AngularVelocity = from.AngularVelocity;
        }
        to.AffectedByGravity = from.AffectedByGravity;
        to.Damping = from.Damping;
        to.Friction = from.Friction;
        to.Restitution = from.Restitution;
        // Last, so that no earlier assignment decides whether the body is awake.
        to.SetActivationState(from.IsActive);
    }

    private static RigidBodyShape Plain(ColliderShape shape)
    {
        // Flat boxes and capsules without a straight part are raised to 0.0001, because the shapes
        // need positive sizes; any other form becomes a capsule.
        RigidBodyShape primitive = shape.Form switch
        {
            ColliderForm.Box => new BoxShape(JVector.Max(shape.HalfExtents * 2f, new JVector(1e-4f))),
            ColliderForm.Sphere => new SphereShape(shape.Radius),
            _ => new CapsuleShape(shape.Radius, MathF.Max(shape.HalfLength * 2f, 1e-4f)),
        };
        // W is the cosine of half the angle and q equals -q, so turns below about a twentieth of a
        // degree skip the wrapper.
        bool moved = shape.Centre.LengthSquared() != 0f || MathF.Abs(shape.Turn.W) < 0.9999999f;
        return moved
            ? new TransformedShape(primitive, shape.Centre, JMatrix.CreateFromQuaternion(shape.Turn))
            : primitive;
    }

    private sealed class LayerMatrix(LayerFilter rules, Dictionary<RigidBodyShape, int> layers) : IBroadPhaseFilter
    {
        /// <summary>
        /// Pairs with a proxy that is not a rigid body shape pass; a shape missing from the
        /// dictionary would throw.
        /// </summary>
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
            => a is not RigidBodyShape sa || b is not RigidBodyShape sb
                || rules.LayersCollide(layers[sa], layers[sb]);
    }
}
