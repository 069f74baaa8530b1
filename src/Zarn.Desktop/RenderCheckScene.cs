using Vexel;
using Zarn.App.Rendering;

namespace Zarn.Desktop;

/// <summary>
/// A check of the scaled 3D view and the blurred freeze (--scene RenderCheck): a turned cube drawn at half
/// resolution with point filtering under a white label ("RENDER CHECK" at 40, 620, 40 pixels tall). With --freeze
/// the view is frozen behind a pop-up once the scaled texture is in use; with --upscale the half-size view is drawn
/// by the camera's own up-sampler through the edge-aware 2x up-scale instead.
/// </summary>
public static class RenderCheckScene
{
    public const string Name = "RenderCheck";

    public static void Register(bool freeze, bool upscale) =>
        SceneManager.RegisterScene(Name, scene => Build(freeze, upscale));

    private static void Build(bool freeze, bool upscale)
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.1f, 0.12f, 0.18f);
        cameraObject.transform.position = new Vector3(0f, 0f, -4f);

        GameObject cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
        cube.transform.rotation = Quaternion.Euler(20f, 35f, 10f);
        cube.transform.localScale = new Vector3(1.6f, 1.6f, 1.6f);
        cube.GetComponent<MeshRenderer>()!.color = new Color(0.95f, 0.55f, 0.15f);

        if (upscale)
        {
            RenderUpsample upsample = cameraObject.AddComponent<RenderUpsample>();
            (upsample.Downsample, upsample.UseUpscale, upsample.FilterMode) = (0.5f, true, FilterMode.Point);
        }
        else AddDownscaler();

        var check = new GameObject("Check").AddComponent<Check>();
        check.Freeze = freeze;
    }

    private static void AddDownscaler()
    {
        var scalerObject = new GameObject("Downscaler");
        Camera scalerCamera = scalerObject.AddComponent<Camera>();
        (scalerCamera.depth, scalerCamera.clearFlags, scalerCamera.cullingMask) = (10f, CameraClearFlags.Nothing, 0);
        Downscaler scaler = scalerObject.AddComponent<Downscaler>();
        (scaler.useMainCam, scaler.scale, scaler.filterModeIndex) = (true, 0.5f, (int)FilterMode.Point);
    }

    /// <summary>Draws the label and, when asked, freezes the view once the scaled texture has been drawn.</summary>
    private sealed class Check : Behaviour
    {
        private Action<IRenderBackend>? _draw;
        private int _scaledFrames;

        public bool Freeze { get; set; }

        protected override void OnEnable()
        {
            _draw ??= backend => backend.DrawText("RENDER CHECK", new Vector2(40f, 620f), 40f, Color.white);
            Engine.Current!.DrawingOverlay += _draw;
        }

        protected override void OnDisable() => Engine.Current!.DrawingOverlay -= _draw;

        protected override void Update()
        {
            if (!Freeze || GraphicHelper.IsFrozen || Camera.main?.targetTexture is null) return;
            // The texture holds a picture only once the camera has drawn into it.
            if (++_scaledFrames < 3) return;
            GraphicHelper.FreezeScreen(-1);
        }
    }
}
