using System.Collections;
using Framework.Core;
using Vexel;

namespace Zarn.Battle;

public sealed partial class Level
{
    private static readonly Quaternion HalfTurn = Quaternion.Euler(0f, 180f, 0f);

    /// <summary>
    /// Turns and recolours the arena so the local side sees its own half in the blue look: for red the scenery
    /// and lights turn half a turn and blue and red materials swap; blue undoes that; none changes nothing. The
    /// navigation data is built again when the scenery turned.
    /// </summary>
    public void SwitchSide(TEAM_SIDE t)
    {
        if (t == TEAM_SIDE.NONE) return;
        bool red = t == TEAM_SIDE.RED;
        Quaternion turn = red ? HalfTurn : Quaternion.identity;
        if (lightContainer) lightContainer!.transform.localRotation = turn;
        bool turned = false;
        if (graphicsContainer)
        {
            Transform scenery = graphicsContainer!.transform;
            turned = scenery.localRotation != turn;
            scenery.localRotation = turn;
        }
        Swap(blueRends, red ? blueMats : redMats, red);
        Swap(redRends, red ? redMats : blueMats, !red);
        // The walkable ground turns with the scenery, and its base areas with it: the local side's units walk the
        // own-base area, which now lies in their half. Stale data would keep them out of their own base and let
        // them into the other.
        if (turned && navMesh != null) RefreshNavMesh(gameObject);
    }

    private static void Swap(List<Renderer> renderers, Dictionary<Material, MaterialTuple> from, bool toRed)
    {
        foreach (Renderer renderer in renderers)
        {
            if (renderer && renderer.sharedMaterial is { } shown && from.TryGetValue(shown, out var tuple))
                renderer.sharedMaterial = toRed ? tuple.redMat : tuple.blueMat;
        }
    }

    private IEnumerator FlipLevel()
    {
        yield return null;
        graphicsContainer = Container("_graphicsContainer");
        dynamicsContainer = Container("_dynamicsContainer");
        foreach (Side? side in new[] { blueSide, redSide })
        {
            if (!side) continue;
            if (side!.graphics) side.graphics!.transform.SetParent(graphicsContainer.transform, true);
            if (side.dynamics) side.dynamics!.transform.SetParent(dynamicsContainer.transform, true);
        }
        StaticBatching.Combine(graphicsContainer);
        foreach (MeshRenderer renderer in dynamicsContainer.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (renderer.sharedMaterial is not { } shown) continue;
            if (blueMats.ContainsKey(shown)) blueRends.Add(renderer);
            if (redMats.ContainsKey(shown)) redRends.Add(renderer);
        }
        foreach (Light light in staticLights)
        {
            if (light) light.enabled = false;
        }
        bounds = VexelHelper.CalculateRecursively(default, graphicsContainer.transform, false);
        isFlipped = true;
    }

    private GameObject Container(string name)
    {
        var container = new GameObject(name);
        container.transform.SetParent(transform, false);
        container.transform.localPosition = Vector3.zero;
        container.transform.localRotation = Quaternion.identity;
        return container;
    }
}
