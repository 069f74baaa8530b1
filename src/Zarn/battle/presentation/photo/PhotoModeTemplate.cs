using Vexel;

namespace Zarn.Battle.Presentation.Photo;

/// <summary>
/// The photo-mode template the HUD offers when its scene gives none: the rig on a root object, the camera pivot
/// with the camera man and the filming camera under it, and the character slots "Character0"… beside them.
/// </summary>
public static class PhotoModeTemplate
{
    /// <summary>Character slots of the built template.</summary>
    public const int SlotCount = 5;
    /// <summary>Spacing of the slots along x, metres.</summary>
    public const float SlotSpacing = 1.5f;

    /// <summary>A new rig object, active, ready to film.</summary>
    public static GameObject Build()
    {
        var root = new GameObject("PhotoMode");
        root.SetActive(false);
        Transform pivot = new GameObject("CameraPivot").transform;
        pivot.SetParent(root.transform, false);
        pivot.localPosition = new Vector3(0f, 1.6f, -6f);
        Transform man = new GameObject("CameraMan").transform;
        man.SetParent(pivot, false);
        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        // Drawn after the scene's own cameras, so the film set is what the player sees.
        camera.depth = 10f;
        camera.transform.SetParent(man, false);
        for (int i = 0; i < SlotCount; i++)
        {
            Transform slot = new GameObject("Character" + i).transform;
            slot.SetParent(root.transform, false);
            slot.localPosition = new Vector3((i - (SlotCount - 1) / 2f) * SlotSpacing, 0f, 0f);
        }
        PhotoModeRig rig = root.AddComponent<PhotoModeRig>();
        (rig.cameraPivot, rig.cameraMan, rig.cam) = (pivot, man, camera);
        root.SetActive(true);
        return root;
    }
}
