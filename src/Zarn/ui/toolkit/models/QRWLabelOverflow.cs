using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>What a text too long for its label does.</summary>
[ProtoContract]
public enum QRWLabelOverflow
{
    ShrinkContent = 0,
    ResizeFreely = 1,
    ResizeHeight = 2,
    ClampContent = 3,
}
