using ProtoBuf;

namespace QuorData;

/// <summary>Which new scores replace a leaderboard's stored one.</summary>
[ProtoContract]
public enum LeaderBoardUpdateScoreBehaviour
{
    ONLY_HIGHER_SCORE = 0,
    ANY_SCORE = 1,
    ONLY_LOWER_SCORE = 2,
}
