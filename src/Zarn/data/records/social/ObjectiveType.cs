using ProtoBuf;

namespace QuorData;

/// <summary>Kind of mission.</summary>
[ProtoContract]
public enum ObjectiveType
{
    START_UP = 0,
    CYCLIC = 1,
}
