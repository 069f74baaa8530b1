using Vexel;

namespace Zarn.Battle.Content;

/// <summary>
/// Builds a small arena: a ground, cover boxes, both sides with five spawn points each, spawn barriers and an
/// objective, and a sea level. Blue spawns at negative z facing +z, red at positive z facing −z.
/// </summary>
public static class ArenaBuilder
{
    public const float HalfLength = 40f;
    public const float HalfWidth = 20f;
    public const float SpawnZ = 30f;
    public const float SeaLevel = -10f;
    public static readonly Color GroundColour = new(0.35f, 0.42f, 0.32f, 1f);
    public static readonly Color CoverColour = new(0.55f, 0.5f, 0.42f, 1f);
    public static readonly Color BlueObjective = new(0.1f, 0.3f, 0.5f, 1f);
    public static readonly Color RedObjective = new(0.5f, 0.1f, 0.1f, 1f);

    /// <summary>The arena, registered as the battle's level when a battle singleton exists.</summary>
    public static Level Build()
    {
        var root = new GameObject("Arena");
        var level = root.AddComponent<Level>();
        level.seaLevel = SeaLevel;
        level.arenaBounds = new Bounds(Vector3.zero, new Vector3(HalfWidth * 4f, 200f, HalfLength * 4f));
        Box(root.transform, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(HalfWidth * 2f, 1f, HalfLength * 2f),
            GroundColour);
        foreach (var (x, z) in new[] { (-7f, -10f), (7f, -10f), (0f, 0f), (-7f, 10f), (7f, 10f) })
            Box(root.transform, "Cover", new Vector3(x, 1f, z), new Vector3(3f, 2f, 1f), CoverColour);
        BuildSide(root.transform, level.blueSide, TEAM_SIDE.BLUE, -1f);
        BuildSide(root.transform, level.redSide, TEAM_SIDE.RED, 1f);
        if (GameplayManager.Instance is { } manager) manager.level = level;
        return level;
    }

    private static void BuildSide(Transform root, Level.Side side, TEAM_SIDE team, float sign)
    {
        var facing = Quaternion.Euler(0f, sign > 0f ? 180f : 0f, 0f);
        for (int i = 0; i < 5; i++)
        {
            var point = new GameObject(team + " Spawn " + i).transform;
            point.SetParent(root, false);
            point.SetPositionAndRotation(new Vector3(-8f + 4f * i, 0.05f, sign * SpawnZ), facing);
            side.spawnPoints.Add(point);
        }
        var barrier = new GameObject(team + " Barrier");
        barrier.layer = BattleLayers.SpawnBarriers;
        barrier.transform.SetParent(root, false);
        barrier.transform.localPosition = new Vector3(0f, 1.5f, sign * (SpawnZ - 4f));
        barrier.AddComponent<BoxCollider>().size = new Vector3(HalfWidth * 2f, 3f, 0.5f);
        side.spawnBarriers.Add(barrier.GetComponent<BoxCollider>()!);
        var objective = Box(root, team + " Objective", new Vector3(0f, 1f, sign * (SpawnZ - 8f)), Vector3.one * 2f,
            team == TEAM_SIDE.BLUE ? BlueObjective : RedObjective);
        var item = objective.AddComponent<ObjectiveItem>();
        item.teamSide = team;
        item.destinations.Add(objective.transform);
        side.objectives = [item];
    }

    private static GameObject Box(Transform root, string name, Vector3 position, Vector3 size, Color colour)
    {
        var box = GameObject.CreatePrimitive(PrimitiveType.Cube);
        box.name = name;
        box.layer = BattleLayers.Obstacles;
        box.transform.SetParent(root, false);
        box.transform.localPosition = position;
        box.transform.localScale = size;
        box.GetComponent<MeshRenderer>()!.color = colour;
        box.AddComponent<BoxCollider>();
        return box;
    }
}
