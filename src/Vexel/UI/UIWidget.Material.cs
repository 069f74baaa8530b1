namespace Vexel.UI;

public partial class UIWidget
{
    /// <summary>The vector a picture's material scales (x, y) and offsets (z, w) its texture part by.</summary>
    public const string TextureScaleOffset = "_MainTex_ST";

    private Material? _material;

    /// <summary>The material a label or picture draws with: its colour tints the widget, its render queue places
    /// the widget's batch among the interface's, and a picture also takes its shader and texture scale and
    /// offset. Null draws as before.</summary>
    internal Material? BatchMaterial => _material;

    private protected void SetMaterial(Material? material) => Set(ref _material, material);

    // The material's colour over the tint.
    private Color MaterialTint(Color tint) => _material is { } m && m ? tint * m.color : tint;
}
