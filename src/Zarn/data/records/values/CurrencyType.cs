using ProtoBuf;

namespace QuorData;

// On the script surface with CostData, whose currency it types.
/// <summary>What a price is paid in and what a reward gives.</summary>
[Framework.QuorScript.ScriptVisible]
[ProtoContract]
public enum CurrencyType
{
    NONE = 0,
    COINS = 1,
    DIAMOND = 2,
    REAL_MONEY = 3,
    XP = 4,
    CHEST = 5,
    CUSTOM_CURRENCY = 6,
    WATCH_VIDEO = 7,
    TROPHIES = 8,
    CARD = 9,
    CARD_RARE = 10,
    CARD_EPIC = 11,
    CARD_LEGENDARY = 12,
    MISSION_MEDAL = 13,
    ZARN = 14,
}
