namespace Vexel.UI;

/// <summary>How a sprite covers its widget.</summary>
public enum UISpriteType
{
    /// <summary>The whole sprite stretched over the widget.</summary>
    Simple = 0,

    /// <summary>The sprite cut at its borders: corners kept, edges and centre stretched.</summary>
    Sliced = 1,

    /// <summary>The sprite repeated at its own size across the widget from the top-left corner; the last column
    /// and row are cut.</summary>
    Tiled = 2,

    /// <summary>The whole sprite cut to <see cref="UISprite.fillAmount"/> along
    /// <see cref="UISprite.fillDirection"/>, as a bar or a pie.</summary>
    Filled = 3,

    /// <summary>The package's configurable form; with its defaults (sliced centre and borders) it draws as
    /// <see cref="Sliced"/>.</summary>
    Advanced = 4,
}
