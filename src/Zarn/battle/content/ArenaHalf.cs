using Vexel;

namespace Zarn.Battle.Content;

/// <summary>
/// One half of the arena, laid out for blue (z &lt; 0, facing +z); red's is the same turned half a turn.
/// </summary>
internal static class ArenaHalf
{
    private static readonly (string name, Vector3 at)[] Areas =
    [
        ("BunkerA", new(-10f, 0f, -14f)), ("BunkerB", new(10f, 0f, -14f)), ("BunkerC", new(0f, 0f, -22f)),
        ("Tower", new(0f, 0f, -8f)), ("BridgeA", new(-14f, 0f, -3f)), ("BridgeB", new(14f, 0f, -3f)),
        ("Bridge", new(0f, 0f, -2f)),
    ];

    private static readonly Vector3[] Covers = [new(-7f, 1f, -10f), new(7f, 1f, -10f), new(0f, 1f, -4f)];

    public static Side Build(Transform arena, Level level, ArenaPalette palette, TEAM_SIDE team)
    {
        var sideObject = new GameObject(Level.GetSideString(team));
        sideObject.transform.SetParent(arena, false);
        if (team == TEAM_SIDE.RED) sideObject.transform.localRotation = Quaternion.Euler(0f, 180f, 0f);
        var side = sideObject.AddComponent<Side>();
        side.side = team;
        side.graphics = Graphics(sideObject.transform, palette, team);
        side.colliders = Colliders(sideObject.transform, side);
        side.logic = Logic(sideObject.transform);
        side.dynamics = ArenaObjectives.Build(sideObject.transform, side, level, palette, team);
        for (int i = 0; i < 3; i++)
        {
            var point = ArenaShapes.Node(sideObject.transform, "Spawn_start", new Vector3(-4f + 4f * i, 0.05f,
                -ArenaBuilder.SpawnZ));
            point.localRotation = Quaternion.identity;
        }
        return side;
    }

    private static GameObject Graphics(Transform side, ArenaPalette palette, TEAM_SIDE team)
    {
        Transform graphics = ArenaShapes.Node(side, "Graphics", Vector3.zero);
        float w = ArenaBuilder.HalfWidth * 2f, l = ArenaBuilder.HalfLength;
        ArenaShapes.Ground(graphics, "Ground", new Vector3(0f, 0f, -l / 2f), new Vector2(w, l), ArenaBuilder.SharedArea,
            ArenaBuilder.GroundColour);
        var pad = ArenaShapes.Ground(graphics, "BasePad", new Vector3(0f, 0f, -34f), new Vector2(w, 12f),
            team == TEAM_SIDE.BLUE ? ArenaBuilder.BlueBaseArea : ArenaBuilder.RedBaseArea, Color.white);
        pad.transform.localPosition += new Vector3(0f, 0.02f, 0f);
        pad.GetComponent<MeshRenderer>()!.sharedMaterial = palette.Of(palette.Base, team);
        return graphics.gameObject;
    }

    private static GameObject Colliders(Transform side, Side data)
    {
        Transform colliders = ArenaShapes.Node(side, "Colliders", Vector3.zero);
        foreach (Vector3 at in Covers)
        {
            ArenaShapes.Box(colliders, "CoverBox", at, new Vector3(3f, 2f, 1f), ArenaBuilder.CoverColour);
            ArenaShapes.Node(colliders, "Cover", at + new Vector3(0f, -1f, -1.5f));
        }
        var barrier = new GameObject("SpawnBarrier") { layer = BattleLayers.SpawnBarriers };
        barrier.transform.SetParent(colliders, false);
        barrier.transform.localPosition = new Vector3(0f, 1.5f, -(ArenaBuilder.SpawnZ - 4f));
        var collider = barrier.AddComponent<BoxCollider>();
        collider.size = new Vector3(ArenaBuilder.HalfWidth * 2f, 3f, 0.5f);
        data.spawnBarriers = [collider];
        return colliders.gameObject;
    }

    private static GameObject Logic(Transform side)
    {
        Transform logic = ArenaShapes.Node(side, "Logic", Vector3.zero);
        foreach (var (name, at) in Areas)
        {
            Transform area = ArenaShapes.Node(logic, name, at);
            ArenaShapes.Node(area, "Cover", new Vector3(1.5f, 0f, 0f));
            ArenaShapes.Node(area, "Camp", new Vector3(-1.5f, 0f, -1f));
        }
        return logic.gameObject;
    }
}
