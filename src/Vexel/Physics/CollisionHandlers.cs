namespace Vexel;

/// <summary>
/// A component of an object with a collider implements this to hear that the collider began to touch another one.
/// Called after the physics step that made the touch, once per pair and touch, while the component is enabled.
/// </summary>
public interface ICollisionEnterHandler
{
    /// <summary>The collider touched another (see <see cref="Collision"/>).</summary>
    void OnCollisionEnter(Collision collision);
}

/// <summary>Heard after every physics step in which a touch goes on.</summary>
public interface ICollisionStayHandler
{
    /// <summary>The touch goes on this step.</summary>
    void OnCollisionStay(Collision collision);
}

/// <summary>Heard after the physics step in which a touch ended.</summary>
public interface ICollisionExitHandler
{
    /// <summary>The two colliders no longer touch; the report holds the last contact seen.</summary>
    void OnCollisionExit(Collision collision);
}

/// <summary>Heard during <see cref="CharacterController.Move"/> for each collider the capsule runs into.</summary>
public interface IControllerColliderHitHandler
{
    /// <summary>The moving capsule touched a collider.</summary>
    void OnControllerColliderHit(ControllerColliderHit hit);
}
