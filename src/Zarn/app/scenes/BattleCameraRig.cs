using Vexel;
using Zarn.Battle.Content;
using Zarn.Battle.Presentation;

namespace Zarn.App;

/// <summary>
/// The battle camera's scene data: the node chain under <see cref="CameraManager"/>, its presets (with their
/// curves, transition times, fog and vignette), the explosion distances and the shake defaults.
/// </summary>
public static class BattleCameraRig
{
    /// <summary>
    /// Builds the rig with the main camera off (the menus own the screen between battles); the manager wakes once
    /// the chain is in place, so its live post-processing copy is made.
    /// </summary>
    public static CameraManager Build()
    {
        var root = new GameObject("BattleCamera");
        root.SetActive(false);
        CameraManager manager = root.AddComponent<CameraManager>();
        Transform parent = root.transform;
        foreach (string node in new[] { "Master", "Pivot", "ScreenShake", "ShootShake" }) parent = Child(node, parent);
        var cameraObject = new GameObject("MainCamera") { tag = "MainCamera" };
        cameraObject.transform.SetParent(parent, false);
        Camera camera = cameraObject.AddComponent<Camera>();
        (camera.depth, camera.backgroundColor, camera.enabled) = (5f, new Color(0.45f, 0.62f, 0.8f), false);
        camera.cullingMask = ~BattleLayers.ViewModelMask;
        cameraObject.AddComponent<PostProcessingBehaviour>().profile = new PostProcessingProfile();
        cameraObject.AddComponent<ViewModelRenderer>().fpCam = FirstPersonCamera(cameraObject.transform);
        manager.presets.AddRange(Presets());
        (manager.explosionMinMax, manager.cameraUpdateType) = (new Vector2(5f, 30f), UpdateType.LateUpdate);
        manager.defaultXYDampen = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        manager.defaultPosDampen = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        manager.defaultZDampen = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        manager.Remap();
        root.SetActive(true);
        return manager;
    }

    /// <summary>The presets the battle asks for by name.</summary>
    public static IEnumerable<CameraPreset> Presets()
    {
        AnimationCurve ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        yield return Preset("Intro", 50f, 2.5f, ease, 40f, 400f, Clear);
        yield return Preset("MapView", 45f, 1f, ease, 60f, 400f, Clear);
        yield return Preset("FPView", 60f, 0.8f, ease, 30f, 300f, Clear);
        yield return Preset("FPViewQuick", 60f, 0.3f, ease, 30f, 300f, Clear);
        yield return Preset("FPViewZoom", 30f, 0.2f, ease, 30f, 300f, Clear);
        yield return Preset("DeathCam", 50f, 0.5f, ease, 20f, 200f, new Color(0.6f, 0f, 0f, 0.6f));
        // The end of every battle, won or lost: a dark edge, no red.
        yield return Preset("Defeat", 45f, 1.5f, ease, 15f, 150f, new Color(0f, 0f, 0f, 0.5f));
    }

    private static readonly Color Clear = new(0f, 0f, 0f, 0f);

    private static CameraPreset Preset(string name, float fov, float time, AnimationCurve curve, float near,
        float far, Color vignette) => new()
    {
        name = name, FOV = fov, transitionTime = time, fogNear = near, fogFar = far,
        cullingMask = ~BattleLayers.ViewModelMask,
        toPositionCurve = curve, toRotationCurve = curve, toPivotCurve = curve, cullingMaskApplicationTime = 0.5f,
        postProcessing = new PostProcessingProfile { vignetteColor = vignette, vignetteBeginRadius = 0.45f },
    };

    // Drawn only by the view-model pass, and it alone draws the view-model layer.
    private static Camera FirstPersonCamera(Transform mainCamera)
    {
        var node = new GameObject("FPCamera");
        node.transform.SetParent(mainCamera, false);
        Camera camera = node.AddComponent<Camera>();
        (camera.enabled, camera.cullingMask, camera.fieldOfView, camera.nearClipPlane) =
            (false, BattleLayers.ViewModelMask, 50f, 0.05f);
        return camera;
    }

    private static Transform Child(string name, Transform parent)
    {
        Transform node = new GameObject(name).transform;
        node.SetParent(parent, false);
        return node;
    }
}
