using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>How an element stretches around a descendant.</summary>
[ProtoContract]
public enum QRWStretch
{
    None = 0,
    BasedOnHeight = 1,
    Both = 2,
    FillKeepingRatio = 3,
    FitInternalKeepingRatio = 4,
    Horizontal = 5,
    Vertical = 6,
}
