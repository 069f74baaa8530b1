namespace Vexel;

public sealed partial class Engine
{
    private PhysicsWorld? _physics;

    /// <summary>Bumped whenever a transform changes parent; colliders then look for their rigid body again.</summary>
    internal int HierarchyVersion;

    /// <summary>Bumped whenever a component joins or leaves an object; colliders re-check their listeners.</summary>
    internal int ComponentVersion;

    /// <summary>This engine's physics world, made on first use so engines without physics pay nothing.</summary>
    internal PhysicsWorld PhysicsWorld => _physics ??= new PhysicsWorld(this);

    /// <summary>The physics world if anything made it, else null.</summary>
    internal PhysicsWorld? PhysicsWorldIfCreated => _physics;

    private void StepPhysics() => _physics?.Step(Timing.fixedDeltaTime);

    private void DisposePhysics()
    {
        _physics?.Dispose();
        _physics = null;
    }
}
