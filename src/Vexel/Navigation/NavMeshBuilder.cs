namespace Vexel;

/// <summary>Builds navigation data from the shapes of a scene.</summary>
public static class NavMeshBuilder
{
    /// <summary>
    /// Adds to sources every active mesh below root (root included): ground of its <see cref="NavArea"/>'s area
    /// when it has one, else an obstacle. Sources is cleared first.
    /// </summary>
    public static void CollectSources(Transform root, List<NavMeshBuildSource> sources)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(sources);
        sources.Clear();
        foreach (MeshRenderer mesh in root.GetComponentsInChildren<MeshRenderer>())
        {
            var area = mesh.GetComponent<NavArea>();
            sources.Add(new NavMeshBuildSource(mesh.bounds, area?.area ?? 0, area != null));
        }
    }

    /// <summary>A grid of cellSize metres over box from sources, an agent keeping agentRadius from obstacles.</summary>
    public static NavGrid BuildGrid(IEnumerable<NavMeshBuildSource> sources, Bounds box, float cellSize = 0.5f,
        float agentRadius = 0.5f)
    {
        var builder = new NavGridBuilder(box, cellSize) { agentRadius = agentRadius };
        foreach (NavMeshBuildSource source in sources)
        {
            if (source.walkable) builder.AddSurface(source.bounds, source.area);
            else builder.AddObstacle(source.bounds);
        }
        return builder.Build();
    }
}
