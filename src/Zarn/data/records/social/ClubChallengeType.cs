using ProtoBuf;

namespace QuorData;

/// <summary>Kind of club challenge.</summary>
[ProtoContract]
public enum ClubChallengeType
{
    TROPHY_RUSH = 0,
    RECRUITMENT = 1,
}
