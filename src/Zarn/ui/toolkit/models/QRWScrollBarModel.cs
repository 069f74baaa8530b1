namespace Framework.QuorWin;

/// <summary>The scroll indicator linked to a scroll area.</summary>
public sealed class QRWScrollBarModel : QRWContainerModel
{
    public string? ScrollIndicatorColor { get; set; }
    public QRWScrollBarDirection Direction { get; set; }
}
