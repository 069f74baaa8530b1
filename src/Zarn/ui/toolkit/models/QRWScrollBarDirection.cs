using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>The direction in which a scroll bar fills.</summary>
[ProtoContract]
public enum QRWScrollBarDirection
{
    LeftToRight = 0,
    BottomToTop = 1,
    TopToBottom = 2,
    RightToLeft = 3,
}
