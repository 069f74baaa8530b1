/*
 * Describes a scroll area's clipping softness, content offset and scrolling rules as serialized
 * data; the content itself is the Children list inherited from QRWContainerModel.
 */
using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>A clipped container whose content scrolls.</summary>
[ProtoContract]
public sealed class QRWScrollAreaModel : QRWContainerModel
{
    [ProtoMember(1)]
    public float SoftnessX { get; set; }
    [ProtoMember(2)]
    public float SoftnessY { get; set; }
    [ProtoMember(3)]
    public float ContentOffsetX { get; set; }
    [ProtoMember(4)]
    public float ContentOffsetY { get; set; }
    /// <summary>
    /// Refers to another element by its id text, not by object; null when none is named.
    /// </summary>
    [ProtoMember(5)]
    public string? ScrollHorizontalId { get; set; }
    [ProtoMember(6)]
    public string? ScrollVerticalId { get; set; }
    /// <summary>
    /// Horizontal is the zero member, so an area that sets nothing gets Horizontal.
    /// </summary>
    [ProtoMember(7)]
    public QRWScrollMovement ScrollMovement { get; set; }

    /// <summary>May hold a number outside the members; layout files carry it unchecked.</summary>
    [ProtoMember(8)]
    public QRWAnchorPoint ContentAnchorPoint { get; set; }

    [ProtoMember(9)]
    public bool InfiniteScroll { get; set; }
    [ProtoMember(10)]
    public bool DisableDragIfFits { get; set; }
    [ProtoMember(50)]
    public bool UseOptimisation { get; set; }
}
