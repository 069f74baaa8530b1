namespace Vexel;

/// <summary>
/// A flat sprite at its object's position, always facing the camera: a round quad of <see cref="size"/> metres
/// (scaled by the object) in <see cref="Renderer.color"/>, blended over the solid scene.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private readonly Particle[] _quad = new Particle[1];

    /// <summary>Sprite renderers are added with <see cref="GameObject.AddComponent{T}"/>.</summary>
    private SpriteRenderer()
    {
    }

    /// <summary>Width and height in metres before the object's scale; 1 × 1 by default.</summary>
    public Vector2 size { get; set; } = Vector2.one;

    /// <summary>A box as wide as the sprite's larger side around its position.</summary>
    public override Bounds bounds
    {
        get
        {
            Vector2 drawn = DrawnSize;
            float side = MathF.Max(drawn.x, drawn.y);
            return new Bounds(transform.position, new Vector3(side, side, side));
        }
    }

    // Blended like particles: after the solid scene, which would otherwise paint over it.
    internal override int DefaultQueue => Material.TransparentQueue;

    private Vector2 DrawnSize
    {
        get
        {
            Vector3 scale = transform.lossyScale;
            return new Vector2(MathF.Abs(size.x * scale.x), MathF.Abs(size.y * scale.y));
        }
    }

    internal override void CopyEngineState(Component source)
    {
        base.CopyEngineState(source);
        size = ((SpriteRenderer)source).size;
    }

    internal override void Draw(IRenderBackend backend)
    {
        Vector2 drawn = DrawnSize;
        _quad[0] = new Particle(transform.position, Vector3.zero, new Vector3(drawn.x, drawn.y, 1f), DrawColour, 1f);
        backend.DrawParticles(_quad, new ParticleLook(ParticleSystemRenderMode.Billboard, 0f, 0f));
    }
}
