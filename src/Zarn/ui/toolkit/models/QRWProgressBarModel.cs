using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>A bar filled from 0 to 1.</summary>
[ProtoContract]
public sealed class QRWProgressBarModel : QRWContainerModel
{
    [ProtoMember(1)]
    public float Value { get; set; }
    [ProtoMember(2)]
    public string? ProgressionColor { get; set; }
}
