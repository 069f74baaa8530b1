using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>Which characters an edit text keeps.</summary>
[ProtoContract]
public enum QRWValidationType
{
    None = 0,
    Integer = 1,
    Float = 2,
    AlphaNumeric = 3,
    Username = 4,
    Name = 5,
}
