using System.Collections;
using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation;

public sealed partial class CameraManager
{
    /// <summary>
    /// Makes a copy of the named preset current, with its layers, post-processing and fog; unknown names change
    /// nothing. The copy keeps the death camera's and blends' field-of-view writes out of the preset list.
    /// </summary>
    public void ApplyPreset(string name)
    {
        CameraPreset? preset = Find(name);
        if (preset == null) return;
        // Into the copy made at the first switch: the presets themselves stay as authored.
        if (currentPreset is null || presets.Contains(currentPreset)) currentPreset = preset.Copy();
        else preset.CopyTo(currentPreset);
        if (mainCamera) mainCamera!.cullingMask = preset.cullingMask;
        if (preset.postProcessing != null && postProcessing != null) preset.postProcessing.CopyTo(postProcessing);
        RenderSettings.fogStartDistance = preset.fogNear;
        RenderSettings.fogEndDistance = preset.fogFar;
    }

    /// <summary>Blends the current field of view and the fog distances between two presets at time (0 to 1).</summary>
    public void PresetLerp(CameraPreset from, CameraPreset to, float time)
    {
        float t = Mathf.Clamp01(time);
        if (currentPreset != null) currentPreset.FOV = Mathf.Lerp(from.FOV, to.FOV, t);
        RenderSettings.fogStartDistance = Mathf.Lerp(from.fogNear, to.fogNear, t);
        RenderSettings.fogEndDistance = Mathf.Lerp(from.fogFar, to.fogFar, t);
    }

    /// <summary>Jumps to the new target under the preset and shows the view; a running transition goes on.</summary>
    public void InstantTransition(Transform newTarget, string preset, GAMEVIEW view, Action? onComplete = null)
    {
        (targetPos, targetFwd) = (newTarget.position, newTarget.forward);
        if (pivot) pivot!.localPosition = Vector3.zero;
        SetGameview(view);
        ApplyPreset(preset);
        target = newTarget;
        onComplete?.Invoke();
    }

    /// <summary>
    /// Plays "Transition" and replaces any running transition with an animated move, on real time, to the new
    /// target under the preset; at its end the view is shown and onEndAction runs.
    /// </summary>
    public void MakeTransition(Transform? newTarget, string preset, GAMEVIEW view, Action? onEndAction = null)
    {
        BattleSounds.Play("Transition", newTarget ? newTarget!.position : transform.position);
        if (transitionRoutine != null) StopCoroutine(transitionRoutine);
        transitionRoutine = StartCoroutine(Transition(newTarget, preset, view, onEndAction));
    }

    private IEnumerator Transition(Transform? newTarget, string preset, GAMEVIEW view, Action? onEndAction)
    {
        yield return null;
        SetGameview(GAMEVIEW.TRANSITION);
        target = null;
        var step = new TransitionStep(this, newTarget, Find(preset) ?? new CameraPreset { name = preset });
        float total = step.To.transitionTime, remaining = total;
        while (remaining > 0f)
        {
            step.Apply(1f - remaining / total);
            yield return null;
            remaining -= Time.unscaledDeltaTime;
        }
        step.Apply(1f);
        SetGameview(view);
        ApplyPreset(preset);
        target = newTarget;
        transitionRoutine = null;
        onEndAction?.Invoke();
    }

    private CameraPreset? Find(string name)
    {
        foreach (CameraPreset preset in presets)
            if (preset.name == name) return preset;
        return null;
    }

    private static void SetGameview(GAMEVIEW view)
    {
        if (GameplayManager.Instance is { } manager) manager.Gameview = view;
    }
}
