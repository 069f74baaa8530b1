/*
 * Carries a button's caption, colours and text layout as plain serialized data; position, size and
 * script come from QRWElementModel, children from QRWContainerModel. The member numbers identify
 * the fields in stored layouts, so renumbering one makes existing data read wrongly.
 */
using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>A button with a caption label.</summary>
[ProtoContract]
public sealed class QRWButtonModel : QRWContainerModel
{
    [ProtoMember(1)]
    public string? Text { get; set; }
    [ProtoMember(2)]
    public string? TextColor { get; set; }
    [ProtoMember(3)]
    public string? FontPath { get; set; }
    [ProtoMember(4)]
    public int TextSize { get; set; } = 12;
    /// <summary>
    /// Center is 1, so without this initializer an unset alignment would be Left, the zero member.
    /// </summary>
    [ProtoMember(5)]
    public QRWTextAlignment TextAlignment { get; set; } = QRWTextAlignment.Center;
    [ProtoMember(6)]
    public QRWLabelOverflow Overflow { get; set; } = QRWLabelOverflow.ShrinkContent;
    [ProtoMember(7)]
    public string? TopGradientColor { get; set; }
    [ProtoMember(8)]
    public string? BottomGradientColor { get; set; }
    [ProtoMember(9)]
    public string? StrokeOrShadowColor { get; set; }
    [ProtoMember(10)]
    public QRWLabelEffect Effect { get; set; }
    [ProtoMember(11)]
    public float EffectX { get; set; }
    [ProtoMember(12)]
    public float EffectY { get; set; }
    [ProtoMember(13)]
    public int SpaceX { get; set; }
    [ProtoMember(14)]
    public int SpaceY { get; set; }
    [ProtoMember(15)]
    public int MaxLine { get; set; }
}
