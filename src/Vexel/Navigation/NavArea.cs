namespace Vexel;

/// <summary>
/// Marks its object's mesh as walkable ground of an area when navigation data is built from the scene; meshes
/// without one are obstacles.
/// </summary>
public sealed class NavArea : Component
{
    /// <summary>The area index, 0–31.</summary>
    public int area { get; set; }

    internal override void CopyEngineState(Component source)
    {
        base.CopyEngineState(source);
        area = ((NavArea)source).area;
    }
}
