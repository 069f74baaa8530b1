using ProtoBuf;
using QuorData.Serialization;

namespace Framework.QuorWin;

/// <summary>Where the content of a scroll area is anchored; layouts may hold numbers outside the members.</summary>
[ProtoContract]
[WireUnchecked]
[Framework.QuorScript.ScriptVisible]
public enum QRWAnchorPoint
{
    TopLeft = 0,
    Top = 1,
    TopRight = 2,
    Left = 3,
    Center = 4,
    Right = 5,
    BottomLeft = 6,
    Bottom = 7,
    BottomRight = 8,
}
