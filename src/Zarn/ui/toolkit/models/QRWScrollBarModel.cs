using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>The scroll indicator linked to a scroll area.</summary>
[ProtoContract]
public sealed class QRWScrollBarModel : QRWContainerModel
{
    [ProtoMember(1)]
    public string? ScrollIndicatorColor { get; set; }
    [ProtoMember(2)]
    public QRWScrollBarDirection Direction { get; set; }
}
