using Vexel;

namespace Zarn.Desktop;

/// <summary>
/// A small physics arena for scripted runs (--scene PhysicsArena --colliders): ground, two walls, a sphere resting
/// on the ground and a standing capsule mover, seen face-on by a fixed orthographic camera 60 pixels to the metre.
/// </summary>
public static class ArenaScene
{
    public const string Name = "PhysicsArena";

    public static void Register() => SceneManager.RegisterScene(Name, Build);

    private static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 6f;
        camera.backgroundColor = new Color(0.1f, 0.12f, 0.18f);
        cameraObject.transform.position = new Vector3(0f, 3f, -20f);

        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(16f, 1f, 6f));
        Box("West Wall", new Vector3(-7.5f, 1.5f, 0f), new Vector3(1f, 3f, 6f));
        Box("East Wall", new Vector3(7.5f, 1.5f, 0f), new Vector3(1f, 3f, 6f));

        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(-3f, 1f, 0f);
        ball.AddComponent<SphereCollider>().radius = 1f;
        ball.AddComponent<Rigidbody>();

        var mover = new GameObject("Mover");
        mover.transform.position = new Vector3(3f, 0f, 0f);
        mover.AddComponent<CharacterController>().center = new Vector3(0f, 1f, 0f);
    }

    private static void Box(string name, Vector3 position, Vector3 size)
    {
        var box = new GameObject(name);
        box.transform.position = position;
        box.AddComponent<BoxCollider>().size = size;
    }
}
