namespace Zarn.Social;

/// <summary>The kind of a mail; saved and sent as its number.</summary>
public enum MailType
{
    LOOT_DATA = 0,
    RACE_INVITE = 1,
    CLUB_INVITE = 2,
    GROUP_INVITE = 3,
    OBJECTIVE = 4,
    INFORMATION = 5,
    PLEASE_RATE_APP = 6,
    PLEASE_LIKE_FACEBOOK = 7,
    PRIVATE_MESSAGE = 8,
    AUTO_APPLY = 9,
    END_OF_SEASON = 10,
    DOUBLE_MONDAY = 11,
}
