namespace Vexel;

/// <summary>Draws one built-in shape at its object's placement.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>
    /// Mesh renderers are added with <see cref="GameObject.AddComponent{T}"/> or <see
    /// cref="GameObject.CreatePrimitive"/>.
    /// </summary>
    private MeshRenderer()
    {
    }

    /// <summary>The shape drawn; a cube by default.</summary>
    public PrimitiveType shape { get; set; } = PrimitiveType.Cube;

    /// <summary>A box around the unit shape after the object's scale and position (rotation ignored).</summary>
    public override Bounds bounds
    {
        get
        {
            Vector3 scale = transform.lossyScale;
            var size = new Vector3(MathF.Abs(scale.x), MathF.Abs(scale.y), MathF.Abs(scale.z));
            return new Bounds(transform.position, size);
        }
    }

    // Worked out from the transform alone.
    internal override int BoundsShape => 0;

    internal override void CopyEngineState(Component source)
    {
        base.CopyEngineState(source);
        shape = ((MeshRenderer)source).shape;
        wireframe = ((MeshRenderer)source).wireframe;
    }

    /// <summary>When set, only the shape's edges are drawn (an outline), in <see cref="Renderer.DrawColour"/>.
    /// </summary>
    public bool wireframe { get; set; }

    internal override void Draw(IRenderBackend backend)
    {
        var placement = new Placement(transform.position, transform.rotation, transform.lossyScale);
        if (wireframe) backend.DrawMeshWires(shape, placement, DrawColour);
        else backend.DrawMesh(shape, placement, DrawColour);
    }
}
