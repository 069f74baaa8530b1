namespace Zarn.Game;

/// <summary>The moderation sanctions a penalty carries.</summary>
public enum PenaltyType
{
    SET_TROPHY = 0,
    REMOVE_TROPHY = 1,
    SET_CHEATER = 2,
    ENABLE_DB = 3,
}
