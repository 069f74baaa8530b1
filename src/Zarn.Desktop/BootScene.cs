using Vexel;
using Zarn.App;
using Zarn.App.Rendering;

namespace Zarn.Desktop;

/// <summary>The first scene: the entry object, a camera and a marker so the window shows the engine is alive.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Register() => SceneManager.RegisterScene(Name, Build);

    private static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.1f, 0.12f, 0.18f);
        cameraObject.transform.position = new Vector3(0f, 2f, -5f);
        cameraObject.transform.LookAt(Vector3.zero);

        AddRendering();

        // After the camera, so the entry's start-up finds it.
        new GameObject("Main").AddComponent<Main>();

        GameObject marker = GameObject.CreatePrimitive(PrimitiveType.Cube);
        marker.name = "Marker";
        marker.GetComponent<MeshRenderer>()!.color = new Color(0.95f, 0.55f, 0.15f);
        marker.AddComponent<Spin>();

        GameObject ground = GameObject.CreatePrimitive(PrimitiveType.Plane);
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.GetComponent<MeshRenderer>()!.color = new Color(0.25f, 0.3f, 0.35f);
    }

    /// <summary>The render scaler over the main camera, the quality levels (one per engine level), the shader detail
    /// manager and the frame-rate counter the start-up's frame-rate text reads.</summary>
    private static void AddRendering()
    {
        var scalerObject = new GameObject("Downscaler");
        Camera scalerCamera = scalerObject.AddComponent<Camera>();
        (scalerCamera.depth, scalerCamera.clearFlags, scalerCamera.cullingMask) = (10f, CameraClearFlags.Nothing, 0);
        scalerObject.AddComponent<Downscaler>().useMainCam = true;
        scalerObject.AddComponent<ShaderLODManager>();
        QualitySettingsManager quality = scalerObject.AddComponent<QualitySettingsManager>();
        foreach (string name in QualitySettings.names) quality.qualityLevels.Add(new QualityLevel { name = name });
        new GameObject("FPS").AddComponent<TovinFPSCounter2>();
    }

    /// <summary>Turns the marker so a running frame loop is visible.</summary>
    private sealed class Spin : Behaviour
    {
        protected override void Update() => transform.Rotate(new Vector3(0f, 45f * Time.deltaTime, 0f));
    }
}
