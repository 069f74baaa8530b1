using ProtoBuf;

namespace QuorData;

/// <summary>How a leaderboard shows scores.</summary>
[ProtoContract]
public enum LeaderBoardScoreFormat
{
    NONE = 0,
    TIME = 1,
}
