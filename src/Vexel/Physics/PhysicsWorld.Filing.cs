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
        if (_unfiled.Count > 1) _unfiled.Sort(ColliderJoinOrder);
        foreach (Collider collider in _unfiled)
        {
            collider.IsUnfiled = false;
            if (!collider.IsInWorld || collider.Body is not { } body) continue;
            // A body of its own is moved by the library's pose setter, which files the shape, forgets the touches'
            // remembered points and wakes it and what rests on it, as the move it stands for would have.
            if (collider.attachedRigidbody is null) body.Position = body.Position;
            else World.DynamicTree.Update(collider.Shape);
        }
        _unfiled.Clear();
    }
}
