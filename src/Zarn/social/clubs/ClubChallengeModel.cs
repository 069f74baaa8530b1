using QuorData;

namespace Zarn.Social.Clubs;

/// <summary>One run of a club challenge: the record it runs and the identity the club gave that run.</summary>
public sealed class ClubChallengeModel
{
    /// <summary>The run's identity, shared by every member's reward of it.</summary>
    public string? uniqueChallengeID { get; set; }

    /// <summary>The challenge record's id.</summary>
    public string? challengeID { get; set; }

    /// <summary>The challenge record, or none when its id names no record.</summary>
    public ClubChallengeData? data { get; set; }
}
