namespace QuorData;

/// <summary>Kind of club challenge.</summary>
public enum ClubChallengeType
{
    TROPHY_RUSH = 0,
    RECRUITMENT = 1,
}
