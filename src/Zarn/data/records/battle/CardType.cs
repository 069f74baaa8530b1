using ProtoBuf;

namespace QuorData;

/// <summary>Kind carried by prize pools and rewards.</summary>
[ProtoContract]
public enum CardType
{
    COMMON = 0,
    GREEN = 1,
}
