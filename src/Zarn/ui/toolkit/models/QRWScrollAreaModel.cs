namespace Framework.QuorWin;

/// <summary>A clipped container whose content scrolls.</summary>
public sealed class QRWScrollAreaModel : QRWContainerModel
{
    public float SoftnessX { get; set; }
    public float SoftnessY { get; set; }
    public float ContentOffsetX { get; set; }
    public float ContentOffsetY { get; set; }
    public string? ScrollHorizontalId { get; set; }
    public string? ScrollVerticalId { get; set; }
    public QRWScrollMovement ScrollMovement { get; set; }

    /// <summary>May hold a number outside the members; layout files carry it unchecked.</summary>
    public QRWAnchorPoint ContentAnchorPoint { get; set; }

    public bool InfiniteScroll { get; set; }
    public bool DisableDragIfFits { get; set; }
    public bool UseOptimisation { get; set; }
}
