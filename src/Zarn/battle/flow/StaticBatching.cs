using Vexel;

namespace Zarn.Battle;

/// <summary>
/// Static batching of scenery. The renderer draws every shape on its own, so combining meshes gains nothing; the
/// scenery is only marked static.
/// </summary>
public static class StaticBatching
{
    /// <summary>Marks every object below root (root included, inactive ones too) as static.</summary>
    public static void Combine(GameObject root)
    {
        foreach (Transform t in root.GetComponentsInChildren<Transform>(true)) t.gameObject.isStatic = true;
    }
}
