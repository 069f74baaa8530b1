/*
 * Holds a label's text, font, colours, effect and spacing as serialized data. Edit texts derive
 * from it, so a default changed here changes theirs too.
 */
using ProtoBuf;
using QuorData.Serialization;

namespace Framework.QuorWin;

/// <summary>A text label.</summary>
[ProtoContract]
[ProtoInclude(301, typeof(QRWEditTextModel))]
[WireCarryOver]
public class QRWLabelModel : QRWContainerModel
{
    [ProtoMember(1)]
    public string? Text { get; set; }
    /// <summary>
    /// Numbers differ from QRWButtonModel's for the same names: TextSize is 2 here but 4 there, so
    /// stored fields are not interchangeable.
    /// </summary>
    [ProtoMember(2)]
    public int TextSize { get; set; } = 12;
    [ProtoMember(3)]
    public string? FontPath { get; set; }
    [ProtoMember(4)]
    public string? TextColor { get; set; }
    [ProtoMember(5)]
    public QRWTextAlignment TextAlignment { get; set; } = QRWTextAlignment.Center;
    [ProtoMember(6)]
    public string? TopGradientColor { get; set; }
    [ProtoMember(7)]
    public string? BottomGradientColor { get; set; }
    [ProtoMember(8)]
    public string? StrokeOrShadowColor { get; set; }
    [ProtoMember(9)]
    public QRWLabelEffect Effect { get; set; }
    /// <summary>
    /// Needs no initializer to be centred: zero is Center here, whereas zero in QRWTextAlignment is
    /// Left.
    /// </summary>
    [ProtoMember(10)]
    public QRWLabelVerticalAlign VerticalAlign { get; set; }
    [ProtoMember(11)]
    public QRWLabelOverflow Overflow { get; set; } = QRWLabelOverflow.ShrinkContent;
    [ProtoMember(12)]
    public float EffectX { get; set; }
    [ProtoMember(13)]
    public float EffectY { get; set; }
    [ProtoMember(14)]
    public int SpaceX { get; set; }
    [ProtoMember(15)]
    public int SpaceY { get; set; }
    [ProtoMember(16)]
    public int MaxLine { get; set; }
}
