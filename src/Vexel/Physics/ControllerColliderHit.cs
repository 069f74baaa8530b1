namespace Vexel;

/// <summary>
/// One touch of a moving capsule, reported to the components of the mover's object. The mover reuses its touch
/// records from one move to the next: read a touch during the call, don't keep it.
/// </summary>
public sealed class ControllerColliderHit
{
    internal ControllerColliderHit(
        CharacterController controller,
        Collider collider,
        Vector3 point,
        Vector3 normal,
        Vector3 moveDirection,
        float moveLength)
    {
        (this.controller, this.collider) = (controller, collider);
        Set(controller, collider, point, normal, moveDirection, moveLength);
    }

    internal void Set(
        CharacterController controller,
        Collider collider,
        Vector3 point,
        Vector3 normal,
        Vector3 moveDirection,
        float moveLength)
    {
        this.controller = controller;
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.moveDirection = moveDirection;
        this.moveLength = moveLength;
    }

    /// <summary>The mover that touched.</summary>
    public CharacterController controller { get; private set; }

    /// <summary>The collider touched.</summary>
    public Collider collider { get; private set; }

    /// <summary>The touched collider's rigid body, or null when it is static.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The touched collider's object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The touched collider's transform.</summary>
    public Transform transform => collider.transform;

    /// <summary>The touch point on the collider's surface, world space.</summary>
    public Vector3 point { get; private set; }

    /// <summary>The surface normal at the touch, facing the mover.</summary>
    public Vector3 normal { get; private set; }

    /// <summary>The unit direction of the pass that touched.</summary>
    public Vector3 moveDirection { get; private set; }

    /// <summary>How far that pass meant to go, in world units.</summary>
    public float moveLength { get; private set; }
}
