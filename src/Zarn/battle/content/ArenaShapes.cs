using Vexel;

namespace Zarn.Battle.Content;

/// <summary>Placeholder shapes and empty nodes for the arena.</summary>
internal static class ArenaShapes
{
    public static GameObject Shape(Transform parent, string name, PrimitiveType type, Vector3 position, Vector3 size,
        Color colour)
    {
        var shape = GameObject.CreatePrimitive(type);
        shape.name = name;
        shape.transform.SetParent(parent, false);
        (shape.transform.localPosition, shape.transform.localScale) = (position, size);
        shape.GetComponent<MeshRenderer>()!.color = colour;
        return shape;
    }

    /// <summary>A box with a collider on the obstacle layer.</summary>
    public static GameObject Box(Transform parent, string name, Vector3 position, Vector3 size, Color colour)
    {
        var box = Shape(parent, name, PrimitiveType.Cube, position, size, colour);
        box.layer = BattleLayers.Obstacles;
        box.AddComponent<BoxCollider>();
        return box;
    }

    /// <summary>Walkable ground of an area: a slab whose top is at height 0.</summary>
    public static GameObject Ground(Transform parent, string name, Vector3 centre, Vector2 size, int area, Color colour)
    {
        var ground = Box(parent, name, new Vector3(centre.x, -0.5f, centre.z), new Vector3(size.x, 1f, size.y), colour);
        ground.AddComponent<NavArea>().area = area;
        return ground;
    }

    public static Transform Node(Transform parent, string name, Vector3 position)
    {
        var node = new GameObject(name).transform;
        node.SetParent(parent, false);
        node.localPosition = position;
        return node;
    }
}
