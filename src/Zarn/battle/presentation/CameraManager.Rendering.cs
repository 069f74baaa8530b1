/*
 * Binds the manager to its camera rig and pushes the rendering settings onto the camera. Without a
 * mainCamera, which Remap looks up, SetRenderingParameters does nothing. The nodes Remap fills are
 * the ones the moves and shakes act on.
 */
using Vexel;

namespace Zarn.Battle.Presentation;

public sealed partial class CameraManager
{
    /// <summary>Finds the main camera among the children and the four nodes above it.</summary>
    public void Remap()
    {
        mainCamera = GetComponentInChildren<Camera>(true);
        if (!mainCamera) return;
        viewModelRenderer = mainCamera!.GetComponent<ViewModelRenderer>();
        // Climbs parent by parent, so the rig must nest as master, pivot, screenShake, shootShake,
        // camera; above the hierarchy's top the rest become null.
        shootShake = mainCamera.transform.parent;
        screenShake = shootShake ? shootShake!.parent : null;
        pivot = screenShake ? screenShake!.parent : null;
        master = pivot ? pivot!.parent : null;
    }

    /// <summary>Applies the first quality slot's layer cull distances, the depth textures and spherical culling.
    /// </summary>
    public void SetRenderingParameters()
    {
        if (!mainCamera) return;
        Camera camera = mainCamera!;
        if (qualityCullDistances.Length > 0) camera.layerCullDistances = LayerDistances(qualityCullDistances[0]);
        DepthTextureMode mode = camera.depthTextureMode;
        // Keeps bits already set; the mode is cleared only with both flags off.
        if (renderDepth) mode |= DepthTextureMode.Depth;
        else if (!renderDepthNormal && mode != DepthTextureMode.None) mode = DepthTextureMode.None;
        if (renderDepthNormal) mode |= DepthTextureMode.DepthNormals;
        camera.depthTextureMode = mode;
        if (camera.layerCullSpherical != useSphericalCulling) camera.layerCullSpherical = useSphericalCulling;
    }

    /// <summary>
    /// Layers that no entry's mask covers stay at 0, and the last entry wins an overlap. A mask of
    /// 5 sets layers 0 and 2.
    /// </summary>
    private static float[] LayerDistances(CullDistance? set)
    {
        var distances = new float[32];
        if (set?.cullDistances == null) return distances;
        for (int layer = 0; layer < 32; layer++)
            foreach (CullDistances entry in set.cullDistances)
                if ((entry.layers & (1 << layer)) != 0) distances[layer] = entry.distance;
        return distances;
    }
}
