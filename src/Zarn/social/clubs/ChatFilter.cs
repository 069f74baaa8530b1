namespace Zarn.Social.Clubs;

/// <summary>Which messages the club chat shows.</summary>
public enum ChatFilter
{
    ALL = 0,
    MESSAGE = 1,
    DONATION = 2,
    REPLAY = 3,
    NEWS_FEED = 4,
}
