namespace Zarn.Social;

/// <summary>Which rows a timeline list shows: the club chat's four filters, and the news feed's.</summary>
public enum ChatFilter
{
    ALL = 0,
    MESSAGE = 1,
    DONATION = 2,
    REPLAY = 3,
    NEWS_FEED = 4,
}
