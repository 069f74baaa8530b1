namespace Vexel.UI;

/// <summary>How a sprite covers its widget.</summary>
public enum UISpriteType
{
    /// <summary>The whole sprite stretched over the widget.</summary>
    Simple = 0,

    /// <summary>The sprite cut at its borders: corners kept, edges and centre stretched.</summary>
    Sliced = 1,
}
