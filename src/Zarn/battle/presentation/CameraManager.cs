using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The battle camera: a chain master → pivot → screenShake → shootShake → main camera that follows a target,
/// switches named presets, animates moves between targets in real time, zooms the death camera on the killer and
/// shakes. The shakes and transitions run as step routines of this component.
/// </summary>
public sealed partial class CameraManager : MonoSingleton<CameraManager>
{
    public Transform? target;
    public List<CameraPreset> presets = new();
    public CameraPreset? currentPreset;

    /// <summary>The camera's own copy of its post-processing settings; presets are copied into it.</summary>
    public PostProcessingProfile? postProcessing;

    public Transform? master, pivot, screenShake, shootShake;
    public Camera? mainCamera;
    public ViewModelRenderer? viewModelRenderer;
    public bool renderDepth, renderDepthNormal, useSphericalCulling;
    public CullDistance[] qualityCullDistances = [new(), new(), new()];
    public UpdateType cameraUpdateType = UpdateType.LateUpdate;
    public Vector3 targetPos, targetFwd = Vector3.forward;
    public Vector2 explosionMinMax = new(5f, 30f);
    public float FOVKick;
    public float prevTime;
    public Coroutine? transitionRoutine;

    protected override void OnEnable()
    {
        SetRenderingParameters();
        PostProcessingBehaviour? component = mainCamera ? mainCamera!.GetComponent<PostProcessingBehaviour>() : null;
        if (component is not { profile: { } shared }) return;
        postProcessing = shared.Clone();
        component.profile = postProcessing;
    }

    /// <summary>A setting changed in the editor: the rendering parameters again.</summary>
    protected override void OnValidate() => SetRenderingParameters();

    protected override void Start()
    {
        ReadyShakesXY();
        if (!target) (targetPos, targetFwd) = (transform.position, transform.forward);
        Remap();
        if (!mainCamera) return;
        Transform camera = mainCamera!.transform;
        (camera.localPosition, camera.localRotation, camera.localScale) =
            (Vector3.zero, Quaternion.identity, Vector3.one);
    }

    protected override void Update()
    {
        if (target && target!.gameObject.activeInHierarchy) (targetPos, targetFwd) = (target.position, target.forward);
        if (cameraUpdateType == UpdateType.Update) StepCamera();
        UpdateDeathCam();
    }

    protected override void LateUpdate()
    {
        if (cameraUpdateType == UpdateType.LateUpdate) StepCamera();
    }

    protected override void FixedUpdate()
    {
        if (cameraUpdateType == UpdateType.FixedUpdate) StepCamera();
    }

    /// <summary>Applies the follow point (pulled in short of walls and other units, <see cref="PullIn"/>), forward
    /// direction and field of view; steps without game time do nothing.</summary>
    public void UpdateCamera(float deltaTime)
    {
        if (deltaTime < float.Epsilon) return;
        if (mainCamera && currentPreset != null) mainCamera!.fieldOfView = currentPreset.FOV + FOVKick;
        if (!master) return;
        master!.position = PullIn(targetPos);
        if (targetFwd != Vector3.zero) master.forward = targetFwd;
    }

    private void StepCamera()
    {
        float now = Time.time;
        UpdateCamera(now - prevTime);
        prevTime = now;
    }

    private void UpdateDeathCam()
    {
        GameplayManager? manager = GameplayManager.Instance;
        if (manager is not { deathCamShootable: { } killer } || manager.Gameview != GAMEVIEW.DEATH_CAM) return;
        if (!killer) return;
        LookAtSmooth(killer.GetDeathCamTransform(), 2.5f);
        if (currentPreset == null || !mainCamera) return;
        float distance = Vector3.Distance(killer.transform.position, mainCamera!.transform.position);
        currentPreset.FOV = MathHelper.RemapClamped(distance, 0f, 25f, 50f, 8f);
    }
}
