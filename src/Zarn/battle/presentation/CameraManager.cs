using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The battle camera. Least form: on and off, and transitions that place it on their target at once and then
/// show their view; the camera issue animates them by preset.
/// </summary>
public sealed class CameraManager : MonoSingleton<CameraManager>
{
    /// <summary>The preset of the last transition; empty before the first.</summary>
    public string currentPreset { get; private set; } = string.Empty;

    /// <summary>The target of the last transition; none before the first.</summary>
    public Transform? currentTarget { get; private set; }

    /// <summary>Switches the battle camera's cameras on or off.</summary>
    public void SetCameraState(bool isActive)
    {
        foreach (Camera camera in GetComponentsInChildren<Camera>(true)) camera.enabled = isActive;
    }

    /// <summary>Jumps to the target with the preset, then the battle shows the view.</summary>
    public void InstantTransition(Transform target, string preset, GAMEVIEW view)
    {
        currentPreset = preset;
        currentTarget = target;
        transform.SetPositionAndRotation(target.position, target.rotation);
        if (GameplayManager.Instance is { } manager) manager.Gameview = view;
    }

    /// <summary>Moves to the target with the preset's transition, then the battle shows the view.</summary>
    public void MakeTransition(Transform target, string preset, GAMEVIEW view) =>
        InstantTransition(target, preset, view);
}
