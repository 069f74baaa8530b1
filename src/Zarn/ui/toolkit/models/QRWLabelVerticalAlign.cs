using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>Vertical alignment of a text.</summary>
[ProtoContract]
public enum QRWLabelVerticalAlign
{
    Center = 0,
    Top = 1,
    Bottom = 2,
}
