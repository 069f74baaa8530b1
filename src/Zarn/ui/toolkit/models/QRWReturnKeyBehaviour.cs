using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>What the return key does in an edit text.</summary>
[ProtoContract]
public enum QRWReturnKeyBehaviour
{
    Default = 0,
    NewLine = 1,
    Submit = 2,
}
