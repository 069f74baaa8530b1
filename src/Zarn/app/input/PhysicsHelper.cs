using Vexel;

namespace Zarn.App;

/// <summary>
/// Gives window elements 2D physics: shapes fitted to their size, a body, hinge joints, pushes, and detectors
/// that forward contacts to the element's screen script. Works on the element's engine object. Main thread.
/// </summary>
public static class PhysicsHelper
{
    public static void SetGravity(Vector2 gravity) => Physics2D.gravity = gravity;

    /// <summary>Replaces the element's 3D box with a 2D box of the element's size.</summary>
    public static void FitBoxCollider(IPhysicsElement element, bool isTrigger)
    {
        GameObject target = Require(element);
        // The 3D box an element carries for its clicks gives way to the 2D one.
        Framework.Core.VexelHelper.DestroySafely(target.GetComponent<BoxCollider>());
        BoxCollider2D box = GetOrAdd<BoxCollider2D>(target);
        box.size = new Vector2(element.Width, element.Height);
        box.isTrigger = isTrigger;
    }

    /// <summary>Fits a 2D circle of half the element's width; the height is not used.</summary>
    public static void FitCircleCollider(IPhysicsElement element, bool isTrigger)
    {
        CircleCollider2D circle = GetOrAdd<CircleCollider2D>(Require(element));
        circle.radius = element.Width * 0.5f;
        circle.isTrigger = isTrigger;
    }

    public static Rigidbody2D AddRigidBody(IPhysicsElement element) => GetOrAdd<Rigidbody2D>(Require(element));

    /// <summary>Adds a new hinge joint, and a body first when there is none.</summary>
    public static HingeJoint2D AddHingeJoint(IPhysicsElement element)
    {
        AddRigidBody(element);
        return Require(element).AddComponent<HingeJoint2D>();
    }

    /// <summary>Pushes the element's body with a continuous force.</summary>
    public static void AddForce(IPhysicsElement element, Vector2 force) => AddRigidBody(element).AddForce(force);

    /// <summary>Turns the element's body with a torque impulse.</summary>
    public static void AddTorque(IPhysicsElement element, float torque) =>
        AddRigidBody(element).AddTorque(torque, ForceMode2D.Impulse);

    public static void AddCollisionDetector(IPhysicsElement element, string? functionToCall)
    {
        UICollisionDetecor detector = Require(element).AddComponent<UICollisionDetecor>();
        detector.element = element;
        detector.functionToCall = functionToCall;
    }

    public static void AddTriggerDetector(IPhysicsElement element, string? onEnter, string? onStay, string? onExit)
    {
        UITriggerDetector detector = Require(element).AddComponent<UITriggerDetector>();
        detector.element = element;
        detector.functionToCallOnEnter = onEnter;
        detector.functionToCallOnStay = onStay;
        detector.functionToCallOnExit = onExit;
    }

    private static GameObject Require(IPhysicsElement element) =>
        element.UIGameObject ?? throw new ArgumentException("The element has no engine object.", nameof(element));

    private static T GetOrAdd<T>(GameObject target)
        where T : Component
    {
        T? found = target.GetComponent<T>();
        return found ? found! : target.AddComponent<T>();
    }
}
