using System.Text.Json.Serialization;
using Framework.Save;
using QuorData;

namespace Zarn.Social.Clubs;

/// <summary>
/// One run of a club challenge, saved with the club manager: the record it runs, the identity the club gave that
/// run and when it started. Least form until the challenges land: its set-up resumes nothing.
/// </summary>
public sealed class ClubChallengeModel : SaveData
{
    /// <summary>The run's identity, shared by every member's reward of it.</summary>
    public string? uniqueChallengeID
    {
        get => GetProperty<string>(nameof(uniqueChallengeID));
        set => SetProperty(nameof(uniqueChallengeID), value);
    }

    /// <summary>The challenge record's id.</summary>
    public string? challengeID
    {
        get => GetProperty<string>(nameof(challengeID));
        set => SetProperty(nameof(challengeID), value);
    }

    /// <summary>The time of the challenge's start post, universal time.</summary>
    public DateTime startDate
    {
        get => GetProperty<DateTime>(nameof(startDate));
        set => SetProperty(nameof(startDate), value);
    }

    /// <summary>The group id of the club the challenge belongs to.</summary>
    public string? playerGroupID
    {
        get => GetProperty<string>(nameof(playerGroupID));
        set => SetProperty(nameof(playerGroupID), value);
    }

    /// <summary>The challenge record, or none when its id names no record.</summary>
    [JsonIgnore]
    public ClubChallengeData? data { get; set; }
}
