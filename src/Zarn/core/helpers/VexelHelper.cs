using Vexel;

namespace Framework.Core;

/// <summary>
/// Shared operations on engine objects and their transforms: resets and placement copies, template clones,
/// component copies, hierarchy searches, re-centring, rendered-volume measures and layer tests.
/// "Keeping world placement" re-parents without moving the object in the world. Main thread only.
/// </summary>
public static partial class VexelHelper
{
    /// <summary>The one shared comparer with which combat code sorts ray-cast hits nearest first.</summary>
    public static readonly RaycastHitComparer RaycastHitComparer = new();

    /// <summary>Always true in the built game.</summary>
    public static bool IsPlayingInEditorOrInBuild => true;

    /// <summary>Editor-only change marking; nothing in the game.</summary>
    public static void MakeDirty(EngineObject obj)
    {
    }

    /// <summary>Editor-only change marking; nothing in the game.</summary>
    public static void MakeDirty(Component component)
    {
    }

    /// <summary>Clears the editor's console; there is no editor in the game, so this does nothing.</summary>
    public static void ClearLog()
    {
    }

    /// <summary>Forces a full collection (the engine keeps no unloadable assets of its own).</summary>
    public static void GC()
    {
        System.GC.Collect();
        System.GC.WaitForPendingFinalizers();
        System.GC.Collect();
    }

    /// <summary>Whether a loaded scene has exactly that name.</summary>
    public static bool IsSceneLoaded(string sceneName)
    {
        for (int i = 0; i < Vexel.SceneManager.sceneCount; i++)
        {
            if (string.Equals(Vexel.SceneManager.GetSceneAt(i).name, sceneName, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public static void Reset(Transform t) => Reset(t, true, true);

    public static void Reset(Transform t, bool resetScale) => Reset(t, true, resetScale);

    /// <summary>Zero local position always; identity rotation and unit scale when asked.</summary>
    public static void Reset(Transform t, bool resetRotation, bool resetScale)
    {
        t.localPosition = Vector3.zero;
        if (resetRotation) t.localRotation = Quaternion.identity;
        if (resetScale) t.localScale = Vector3.one;
    }

    /// <summary>The target takes the source's world position and rotation (not its scale).</summary>
    public static void Copy(Transform? source, Transform? target, bool applyParent)
    {
        if (!source || !target) return;
        if (applyParent) target!.SetParent(source!.parent, true);
        target!.position = source!.position;
        target.rotation = source.rotation;
        target.eulerAngles = source.rotation.eulerAngles;
    }

    /// <summary>Moves t so that the point now at childWorldPosition ends at worldPosition.</summary>
    public static void SetPositionFromChildPos(Transform t, Vector3 childWorldPosition, Vector3 worldPosition) =>
        t.position = worldPosition + (t.position - childWorldPosition);

    /// <summary>Destroys the object at the end of the frame unless it is null or already gone.</summary>
    public static void DestroySafely(EngineObject? obj)
    {
        if (obj) EngineObject.Destroy(obj);
    }

    /// <summary>Destroys every child present now (destruction is deferred, so indices do not shift).</summary>
    public static void Clear(Transform t)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (child && child.gameObject) EngineObject.Destroy(child.gameObject);
        }
    }
}
