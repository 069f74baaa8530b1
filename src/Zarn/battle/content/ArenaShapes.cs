using Framework.Data;
using QuorData;
using Vexel;

namespace Zarn.Battle.Content;

/// <summary>Placeholder shapes and empty nodes for the arena, placed from its authored pieces.</summary>
internal static class ArenaShapes
{
    /// <summary>The authored piece under parent: ground, an obstacle box, a plain shape or an empty node.</summary>
    public static GameObject Piece(Transform parent, ArenaPieceData piece, ArenaPalette palette, TEAM_SIDE side)
    {
        string name = piece.name ?? piece.kind ?? "Piece";
        Vector3 at = Vector(piece.at);
        GameObject made = piece.kind switch
        {
            "ground" => Ground(parent, name, at, Vector(piece.size), piece.area, side),
            "box" => Box(parent, name, at, Vector(piece.size)),
            "shape" => Shape(parent, name, ShapeOf(piece.shape), at, Vector(piece.size)),
            _ => Node(parent, name, at).gameObject,
        };
        if (made.GetComponent<MeshRenderer>() is { } renderer)
        {
            if (piece.colour != null) renderer.color = Colour(piece.colour);
            if (piece.material != null) renderer.sharedMaterial = palette.Of(piece.material, side);
        }
        if (piece.cover != null) Node(parent, "Cover", at + Vector(piece.cover));
        return made;
    }

    public static GameObject Shape(Transform parent, string name, PrimitiveType type, Vector3 position, Vector3 size)
    {
        var shape = GameObject.CreatePrimitive(type);
        shape.name = name;
        shape.transform.SetParent(parent, false);
        (shape.transform.localPosition, shape.transform.localScale) = (position, size);
        return shape;
    }

    /// <summary>A box with a collider on the obstacle layer.</summary>
    public static GameObject Box(Transform parent, string name, Vector3 position, Vector3 size)
    {
        var box = Shape(parent, name, PrimitiveType.Cube, position, size);
        box.layer = BattleLayers.Obstacles;
        box.AddComponent<BoxCollider>();
        return box;
    }

    public static Transform Node(Transform parent, string name, Vector3 position)
    {
        var node = new GameObject(name).transform;
        node.SetParent(parent, false);
        node.localPosition = position;
        return node;
    }

    /// <summary>An authored vector; a missing one is a fault of the layout.</summary>
    public static Vector3 Vector(Vector3Data? value) =>
        value?.ToVector3() ?? throw new InvalidOperationException("An arena position or size is missing.");

    /// <summary>An authored colour, opaque; a missing one is a fault of the layout.</summary>
    public static Color Colour(Color3Data? value) =>
        value?.ToColor() ?? throw new InvalidOperationException("An arena colour is missing.");

    // Walkable ground: a slab 1 m thick whose top is at the given height; the other side's base area on red.
    private static GameObject Ground(Transform parent, string name, Vector3 top, Vector3 size, int area, TEAM_SIDE side)
    {
        var ground = Box(parent, name, new Vector3(top.x, top.y - 0.5f, top.z), new Vector3(size.x, 1f, size.z));
        bool otherBase = side == TEAM_SIDE.RED && area == ArenaLayoutData.OwnBaseArea;
        ground.AddComponent<NavArea>().area = otherBase ? ArenaLayoutData.OtherBaseArea : area;
        return ground;
    }

    private static PrimitiveType ShapeOf(string? name) =>
        name == null ? PrimitiveType.Cube : Enum.Parse<PrimitiveType>(name);
}
