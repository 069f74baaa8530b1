/*
 * Builds a game object with a collider in one call and returns the component a test is likely to
 * work with. Ball builds on Sphere and Ground on Box, so a change to either base reaches both. The
 * objects join the engine that is current at the time of the call.
 */
namespace Vexel.Tests.Physics;

/// <summary>Small builders for physics scenes in tests.</summary>
internal static class PhysicsBuild
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { layer = layer };
        // Placed before the collider is added, so the collider starts out at this position instead
        // of being moved there from the origin.
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        return sphere;
    }

    /// <summary>
    /// The height includes the round ends: radius 0.5 and height 2 give bounds of 1 by 2 by 1.
    /// </summary>
    public static CapsuleCollider Capsule(string name, Vector3 position, float radius, float height)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = radius;
        capsule.height = height;
        return capsule;
    }

    /// <summary>
    /// Returns the body; the sphere is on the same object, for GetComponent to find.
    /// </summary>
    public static Rigidbody Ball(string name, Vector3 position, float radius = 0.5f, float mass = 1f)
    {
        var sphere = Sphere(name, position, radius);
        var body = sphere.gameObject.AddComponent<Rigidbody>();
        body.mass = mass;
        return body;
    }

    /// <summary>A floor whose top face is at y = 0.</summary>
    public static BoxCollider Ground(float width = 40f)
        => Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(width, 1f, width));
}
