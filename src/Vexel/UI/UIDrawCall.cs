namespace Vexel.UI;

/// <summary>
/// A batch of consecutive widgets of one panel that share a texture and a look, with the render queue it draws
/// in. Rebuilt with its panel; read it, don't keep it across changes.
/// </summary>
public sealed class UIDrawCall
{
    internal UIDrawCall(UIPanel panel) => this.panel = panel;

    /// <summary>The panel that owns the batch.</summary>
    public UIPanel panel { get; }

    /// <summary>Draw order number: 3000 and up; later queues draw on top.</summary>
    public int renderQueue { get; internal set; }

    /// <summary>The texture the batch draws with; <see cref="TextureId.None"/> for flat colour and text.</summary>
    public TextureId texture { get; internal set; }

    /// <summary>The look of the batch, or null for the plain tinted look.</summary>
    public Shader? shader { get; internal set; }

    /// <summary>How many widgets are in the batch.</summary>
    public int widgetCount { get; internal set; }

    /// <summary>The widgets' material, whose render queue the batch takes; null for the panel's numbering.</summary>
    public Material? material { get; internal set; }

    internal int FirstWidget { get; set; }
}
