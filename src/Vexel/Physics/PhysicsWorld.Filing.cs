using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Vexel;

internal sealed partial class PhysicsWorld
{
    // Colliders synced since the last step, each once: the simulation's tree is read only by the step, so each is
    // filed there anew once however often it moved, and the queries read the layers' own trees.
    private readonly List<Collider> _unfiled = new();

    /// <summary>Notes a collider whose shape or body moved, for filing before the next step.</summary>
    public void ShapeMoved(Collider collider)
    {
        if (collider.IsUnfiled) return;
        collider.IsUnfiled = true;
        _unfiled.Add(collider);
    }

    // In the order the colliders joined the world, as every other pass over them.
    private void FileMovedShapes()
    {
        if (!IsInJoinOrder(_unfiled)) _unfiled.Sort(ColliderJoinOrder);
        foreach (Collider collider in _unfiled)
        {
            collider.IsUnfiled = false;
            if (!collider.IsInWorld || collider.Body is not { } body) continue;
            if (collider.attachedRigidbody is null) MoveOwnBody(collider.Shape, body);
            else World.DynamicTree.Update(collider.Shape);
        }
        _unfiled.Clear();
    }

    // Each sync hands its moved colliders over in join order, and most steps follow a single sync: a list in order
    // already is left as it is.
    private static bool IsInJoinOrder(List<Collider> colliders)
    {
        for (int i = 1; i < colliders.Count; i++)
        {
            if (colliders[i - 1].JoinOrder > colliders[i].JoinOrder) return false;
        }
        return true;
    }

    // As the library's pose setter moves a body (it forgets the touches' remembered points, files the shape and
    // wakes the body and what rests on it), but the shape is filed only once it leaves its grown box: a walking
    // unit's capsule and hit boxes, moved every frame, were filed anew every frame. Bodies of their own are never
    // dynamic, so the setter's inertia update has nothing to change, and they sweep nothing ahead: the box the sync
    // worked out with the pose is the one the setter would, so it stands.
    private void MoveOwnBody(ColliderShape shape, RigidBody body)
    {
        // Most moved hit boxes touch nothing: the clearing walks a set, empty or not.
        if (body.Contacts.Count > 0) body.ClearContactCache();
        DynamicTree tree = World.DynamicTree;
        if (!shape.StillFitsFiledBox(tree)) shape.FileGrown(tree, BroadphaseStepSeconds(World));
        ActivateBodyNextStep(World, body, force: true);
    }

    // The step makes no contact between two bodies that are neither dynamic, so their pairs only cost a walk each
    // step (the capsules of a crowd among themselves and against the scenery: most of a battle's pairs). Only a
    // rigid body's body changes its motion while it holds shapes (isKinematic), so only its pairs are kept while
    // kinematic; a static body with shapes never turns dynamic (a collider that gains a rigid body joins anew),
    // nor does the kinematic body of a collider of its own (the capsule mover).
    private static bool NeverMeet(RigidBody? a, RigidBody? b) => StaysUndriven(a) && StaysUndriven(b);

    private static bool StaysUndriven(RigidBody? body)
        => body is { MotionType: MotionType.Static } or { MotionType: MotionType.Kinematic, Tag: Collider };

    // The library's own calls behind the pose setter, which it keeps to itself.
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "get_BroadphaseStepDt")]
    private static extern float BroadphaseStepSeconds(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "ActivateBodyNextStep")]
    private static extern void ActivateBodyNextStep(World world, RigidBody body, bool force);
}
