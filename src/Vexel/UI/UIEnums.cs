namespace Vexel.UI;

/// <summary>Where a widget's object sits on its rectangle: top, centre or bottom edge, always horizontally
/// centred.</summary>
public enum UIPivot
{
    /// <summary>The object is the middle of the top edge; the rectangle hangs below it.</summary>
    Top = 0,
    /// <summary>The object is the centre of the rectangle.</summary>
    Center = 1,
    /// <summary>The object is the middle of the bottom edge; the rectangle stands above it.</summary>
    Bottom = 2,
}

/// <summary>Whether a panel clips what it draws.</summary>
public enum UIClipping
{
    /// <summary>No clipping (an enclosing panel's clip still applies).</summary>
    None = 0,
    /// <summary>Clipped to the panel's clip region; the soft edge is drawn hard.</summary>
    SoftClip = 3,
}

/// <summary>How a panel's draw calls get their render queues.</summary>
public enum UIRenderQueue
{
    /// <summary>Numbered on from the previous panel's last queue, from 3000 for the first.</summary>
    Automatic = 0,
    /// <summary>Numbered from <see cref="UIPanel.startingRenderQueue"/>, one per draw call.</summary>
    StartAt = 1,
    /// <summary>Every draw call of the panel takes <see cref="UIPanel.startingRenderQueue"/>.</summary>
    Explicit = 2,
}
