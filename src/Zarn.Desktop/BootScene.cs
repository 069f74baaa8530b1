using Vexel;
using Zarn.App;
using Zarn.App.Rendering;

namespace Zarn.Desktop;

/// <summary>The first scene: "Main Camera", the render helpers, and "Main", the entry object whose start-up
/// shows the splash and then the main menu.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    /// <summary>The boot scene with what the run's switches add: the QA bot for --qa-bot, the device-info line for
    /// --device-info.</summary>
    public static void Register(CommandLine options) => SceneManager.RegisterScene(Name, scene =>
    {
        Build(scene);
        // After the entry object, whose start-up opens the menu the bot waits for.
        if (options.QaBattles is not null) QaBotRun.AddTo(options);
        if (options.DeviceInfo) DeviceInfoOverlay.AddTo();
    });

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
        // The live chat's manager, which nothing else makes: the chat screen registers with it and shows its empty
        // global channel.
        new GameObject("ChatManager").AddComponent<Zarn.Social.ChatManager>();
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

}
