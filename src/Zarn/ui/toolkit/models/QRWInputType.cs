using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>What an edit text accepts as it is typed.</summary>
[ProtoContract]
public enum QRWInputType
{
    Standard = 0,
    AutoCorrect = 1,
    Password = 2,
}
