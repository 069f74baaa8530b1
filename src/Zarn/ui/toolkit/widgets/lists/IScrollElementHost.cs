using Vexel;

namespace QuorWin;

/// <summary>What element groups need of the scroll area that shows them.</summary>
public interface IScrollElementHost
{
    /// <summary>The container the item elements are added to.</summary>
    QRWContainer Content { get; }

    ScrollElementInfo Info { get; }

    ScrollElementTemplateManager Template { get; }

    /// <summary>True when the list scrolls horizontally; every other movement counts as vertical.</summary>
    bool IsHorizontal { get; }

    /// <summary>(0, 0, panel width, panel height).</summary>
    Rect PanelBounds { get; }

    /// <summary>The margin around the content.</summary>
    Vector2 ContentOffset { get; }
}
