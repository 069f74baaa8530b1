namespace QuorData.Scripts;

/// <summary>Why matchmaking was cancelled.</summary>
public enum MatchMakingCancelReason
{
    MANUAL_CANCEL = 0,
    TIME_OUT = 1,
    NETWORK_LOST_CONNECTION = 2,
}
