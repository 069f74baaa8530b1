using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>Horizontal alignment of a text.</summary>
[ProtoContract]
public enum QRWTextAlignment
{
    Left = 0,
    Center = 1,
    Right = 2,
}
