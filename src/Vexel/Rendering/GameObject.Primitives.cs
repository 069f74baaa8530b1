namespace Vexel;

public sealed partial class GameObject
{
    /// <summary>A new object named after the shape, drawn as that shape by a <see cref="MeshRenderer"/>.</summary>
    public static GameObject CreatePrimitive(PrimitiveType type)
    {
        var gameObject = new GameObject(type.ToString());
        gameObject.AddComponent<MeshRenderer>().shape = type;
        return gameObject;
    }
}
