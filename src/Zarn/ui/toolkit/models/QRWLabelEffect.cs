using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>Outline or shadow of a text.</summary>
[ProtoContract]
public enum QRWLabelEffect
{
    None = 0,
    Outline = 1,
    Shadow = 2,
}
