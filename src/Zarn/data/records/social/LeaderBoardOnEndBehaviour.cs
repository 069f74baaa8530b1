using ProtoBuf;

namespace QuorData;

/// <summary>What happens when a leaderboard's period ends.</summary>
[ProtoContract]
public enum LeaderBoardOnEndBehaviour
{
    DISABLE = 0,
    RESET = 1,
    SEND_REWARD_AND_RESET = 2,
    SEND_REWARD_AND_KEEP_SCORE = 3,
}
