namespace Vexel;

/// <summary>
/// A body drawn over bones: here the built-in <see cref="shape"/> at the object's placement, with the bone
/// transforms kept for whoever poses or replaces the body. Main thread only.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    /// <summary>Added with <see cref="GameObject.AddComponent{T}"/>.</summary>
    private SkinnedMeshRenderer()
    {
    }

    /// <summary>The shape drawn; a capsule by default.</summary>
    public PrimitiveType shape { get; set; } = PrimitiveType.Capsule;

    // Serialised, so a copy of the body follows the copy's own bones.
    [SerializeField]
    private Transform[] _bones = Array.Empty<Transform>();

    [SerializeField]
    private Transform? _rootBone;

    /// <summary>The bones the body follows; empty by default.</summary>
    public Transform[] bones
    {
        get => _bones;
        set => _bones = value ?? Array.Empty<Transform>();
    }

    /// <summary>The root of the bones; none by default.</summary>
    public Transform? rootBone
    {
        get => _rootBone;
        set => _rootBone = value;
    }

    /// <summary>A box around the shape after the object's scale and position (rotation ignored).</summary>
    public override Bounds bounds
    {
        get
        {
            Vector3 scale = transform.lossyScale;
            return new Bounds(transform.position, new Vector3(MathF.Abs(scale.x), MathF.Abs(scale.y) * 2f,
                MathF.Abs(scale.z)));
        }
    }

    // Worked out from the transform alone.
    internal override int BoundsShape => 0;

    internal override void CopyEngineState(Component source)
    {
        base.CopyEngineState(source);
        shape = ((SkinnedMeshRenderer)source).shape;
    }

    internal override void Draw(IRenderBackend backend)
        => backend.DrawMesh(shape, new Placement(transform.position, transform.rotation, transform.lossyScale),
            DrawColour);
}
