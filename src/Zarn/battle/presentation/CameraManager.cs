using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The battle camera rig in its least form, to be replaced by the battle presentation: named presets, preset
/// blends, transitions that move the rig to a target at once, looking at a target and recorded shakes.
/// </summary>
public sealed class CameraManager : MonoSingleton<CameraManager>
{
    /// <summary>The presets every battle has.</summary>
    public static readonly CameraPreset[] DefaultPresets =
    [
        new("FPView", 60f, -1, 30f, 300f),
        new("FPViewZoom", 30f, -1, 30f, 300f),
        new("FPViewQuick", 75f, -1, 30f, 300f),
    ];

    private readonly Dictionary<string, CameraPreset> _presets = new(StringComparer.Ordinal);

    /// <summary>The battle's main camera; none until the rig has one.</summary>
    public Camera? mainCamera;

    /// <summary>The first-person weapon view's renderer; none in the least form.</summary>
    public Renderer? viewModelRenderer;

    /// <summary>The transform shots shake.</summary>
    public Transform? shootShake;

    /// <summary>The preset in force; none until one is applied.</summary>
    public CameraPreset? currentPreset { get; private set; }

    /// <summary>The fog distances in force.</summary>
    public (float Start, float End) fog { get; private set; }

    /// <summary>Every shake started: vibrations, strength, duration and what was shaken.</summary>
    public readonly List<(int Vibrations, float Strength, float Duration, Transform? Target)> shakes = new();

    /// <summary>The current transition's target and game view; none when no transition ran.</summary>
    public (Transform? Target, string Preset, int View)? transition { get; private set; }

    protected override void Awake()
    {
        foreach (CameraPreset preset in DefaultPresets) AddPreset(preset);
    }

    public void AddPreset(CameraPreset preset) => _presets[preset.name] = preset;

    /// <summary>Makes the named preset current when it exists; otherwise nothing.</summary>
    public void ApplyPreset(string name)
    {
        if (!_presets.TryGetValue(name, out CameraPreset? preset)) return;
        currentPreset = preset;
        fog = (preset.fogStart, preset.fogEnd);
        if (!mainCamera) return;
        mainCamera!.fieldOfView = preset.fieldOfView;
        mainCamera.cullingMask = preset.cullingMask;
    }

    /// <summary>Sets the field of view and fog distances between two presets at t (0 to 1).</summary>
    public void PresetLerp(CameraPreset from, CameraPreset to, float t)
    {
        fog = (Mathf.Lerp(from.fogStart, to.fogStart, t), Mathf.Lerp(from.fogEnd, to.fogEnd, t));
        if (mainCamera) mainCamera!.fieldOfView = Mathf.Lerp(from.fieldOfView, to.fieldOfView, t);
    }

    /// <summary>
    /// Plays "Transition", replaces any running transition with one to newTarget under the named preset and game
    /// view, then runs onEndAction. The least form arrives at once.
    /// </summary>
    public void MakeTransition(Transform? newTarget, string preset, int view, Action? onEndAction)
    {
        BattleSounds.Play("Transition", newTarget ? newTarget!.position : Vector3.zero);
        transition = (newTarget, preset, view);
        ApplyPreset(preset);
        if (newTarget && mainCamera)
            mainCamera!.transform.SetPositionAndRotation(newTarget!.position, newTarget.rotation);
        onEndAction?.Invoke();
    }

    /// <summary>Turns the rig toward target.</summary>
    public void LookAt(Transform? target)
    {
        if (target && mainCamera) mainCamera!.transform.LookAt(target!.position);
    }

    /// <summary>Starts a rotation shake of the main camera rig; fewer than 1 vibration does nothing.</summary>
    public void ScreenShakeXYRotation(int vibrations, float strength, float duration)
        => ScreenShakeXYRotation(vibrations, strength, duration, mainCamera ? mainCamera!.transform : null);

    /// <summary>Starts a rotation shake of shaken; fewer than 1 vibration does nothing.</summary>
    public void ScreenShakeXYRotation(int vibrations, float strength, float duration, Transform? shaken)
    {
        if (vibrations < 1) return;
        shakes.Add((vibrations, strength, duration, shaken));
    }

    /// <summary>Switches the battle camera's cameras on or off.</summary>
    public void SetCameraState(bool isActive)
    {
        foreach (Camera camera in GetComponentsInChildren<Camera>(true)) camera.enabled = isActive;
    }

    /// <summary>Jumps to the target with the preset, then the battle shows the view.</summary>
    public void InstantTransition(Transform target, string preset, GAMEVIEW view)
    {
        transition = (target, preset, (int)view);
        ApplyPreset(preset);
        transform.SetPositionAndRotation(target.position, target.rotation);
        if (GameplayManager.Instance is { } manager) manager.Gameview = view;
    }

    /// <summary>Moves to the target with the preset's transition, then the battle shows the view. The least form
    /// arrives at once.</summary>
    public void MakeTransition(Transform target, string preset, GAMEVIEW view) =>
        MakeTransition(target, preset, (int)view, () =>
        {
            if (GameplayManager.Instance is { } manager) manager.Gameview = view;
        });
}
