namespace Vexel;

/// <summary>A material: a named colour for what is drawn with it.</summary>
public sealed class Material : AssetObject
{
    /// <summary>A white material named <paramref name="name"/> in the current engine.</summary>
    public Material(string name)
        : base(Engine.Require(), name)
    {
    }

    /// <summary>The colour things drawn with this material take; white by default.</summary>
    public Color color { get; set; } = Color.white;
}
