/*
 * Lays out one team's half under the arena root from the authored layout, which is written once,
 * in blue's frame. Build turns the side object for red and then hangs scenery, colliders, logic
 * areas, objectives, spawn points and the helicopter under it by local position, so the helpers
 * need no mirroring of their own. The resulting containers and barrier are stored on the Side
 * component that Build returns.
 */
using QuorData;
using Vexel;

namespace Zarn.Battle.Content;

/// <summary>
/// One half of the arena, laid out for blue (z &lt; 0, facing +z); red's is the same turned half a turn.
/// </summary>
internal static class ArenaHalf
{
    public static Side Build(Transform arena, Level level, ArenaLayoutData layout, ArenaPalette palette,
        TEAM_SIDE team)
    {
        var sideObject = new GameObject(Level.GetSideString(team));
        sideObject.transform.SetParent(arena, false);
        // Children keep their authored local positions, so the turn alone mirrors them: a piece at
        // (5, 0, -20) stays there for blue and ends at (-5, 0, 20) for red.
        if (team == TEAM_SIDE.RED) sideObject.transform.localRotation = Quaternion.Euler(0f, 180f, 0f);
        var side = sideObject.AddComponent<Side>();
        sideObject.AddComponent<DrawCoverChild>();
        sideObject.AddComponent<DrawSpawnPoints>();
        side.side = team;
        side.graphics = Container(sideObject.transform, "Graphics", layout.graphics, palette, team);
        side.colliders = Container(sideObject.transform, "Colliders", layout.colliders, palette, team);
        // Follows the colliders container, because the barrier is parented under it. The layout
        // must author a barrier, while null lists elsewhere just yield nothing.
        side.spawnBarriers = [Barrier(side.colliders.transform, layout.spawnBarrier!)];
        side.logic = Logic(sideObject.transform, layout.areas ?? []);
        side.dynamics = ArenaObjectives.Build(sideObject.transform, side, level, layout, palette, team);
        foreach (var point in layout.spawnPoints ?? [])
        {
            // A pad in the base's colour marks where the side's units enter.
            var spawn = ArenaShapes.Piece(sideObject.transform, point, palette, team);
            ArenaShapes.Shape(spawn.transform, "SpawnPad", PrimitiveType.Cylinder, new Vector3(0f, 0.01f, 0f),
                new Vector3(1.6f, 0.01f, 1.6f)).GetComponent<MeshRenderer>()!.sharedMaterial = palette.Of("Base", team);
        }
        if (layout.helicopter is { } helicopter) ArenaAirStrike.Place(sideObject.transform, helicopter, team);
        return side;
    }

    /// <summary>
    /// A null list still gives an empty container, so the side's fields hold an object either way.
    /// </summary>
    private static GameObject Container(Transform side, string name, List<ArenaPieceData>? pieces,
        ArenaPalette palette, TEAM_SIDE team)
    {
        Transform container = ArenaShapes.Node(side, name, Vector3.zero);
        foreach (var piece in pieces ?? []) ArenaShapes.Piece(container, piece, palette, team);
        return container.gameObject;
    }

    private static BoxCollider Barrier(Transform colliders, ArenaPieceData piece)
    {
        var barrier = new GameObject(piece.name ?? "SpawnBarrier") { layer = BattleLayers.SpawnBarriers };
        barrier.transform.SetParent(colliders, false);
        barrier.transform.localPosition = ArenaShapes.Vector(piece.at);
        var collider = barrier.AddComponent<BoxCollider>();
        collider.size = ArenaShapes.Vector(piece.size);
        return collider;
    }

    /// <summary>
    /// Cover and Camp are offsets from their area: an area at (4, 0, -10) with cover (1, 0, 2) puts
    /// the node at (5, 0, -8) in the half. A missing vector throws.
    /// </summary>
    private static GameObject Logic(Transform side, List<ArenaAreaData> areas)
    {
        Transform logic = ArenaShapes.Node(side, "Logic", Vector3.zero);
        foreach (var data in areas)
        {
            Transform area = ArenaShapes.Node(logic, data.name!, ArenaShapes.Vector(data.at));
            ArenaShapes.Node(area, "Cover", ArenaShapes.Vector(data.cover));
            ArenaShapes.Node(area, "Camp", ArenaShapes.Vector(data.camp));
        }
        return logic.gameObject;
    }
}
