using Vexel;

namespace Zarn.Battle;

public sealed partial class Level
{
    /// <summary>Half the side of the box navigation data is built in, centred at the origin.</summary>
    public const float NavBuildHalfExtent = 50f;

    /// <summary>The side of a navigation cell in metres.</summary>
    public float navCellSize = 0.5f;

    /// <summary>
    /// Rebuilds the navigation data from the meshes below objectToRefresh inside a 100 m box at the origin and
    /// registers it, so agents find their paths again on it.
    /// </summary>
    public void RefreshNavMesh(GameObject objectToRefresh)
    {
        CollectSource(objectToRefresh);
        var box = new Bounds(Vector3.zero, Vector3.one * (2f * NavBuildHalfExtent));
        navMesh = NavMeshBuilder.BuildGrid(source, box, navCellSize);
        NavMesh.SetData(navMesh);
    }

    /// <summary>Gathers into <see cref="source"/> the active meshes below objectToRefresh.</summary>
    public void CollectSource(GameObject objectToRefresh)
    {
        ArgumentNullException.ThrowIfNull(objectToRefresh);
        NavMeshBuilder.CollectSources(objectToRefresh.transform, source);
    }
}
