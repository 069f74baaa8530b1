namespace Framework.Localization;

/// <summary>
/// The languages the game has text tables for. The value -1 (no member) is a new manager's state before its
/// first selection; its table key "GD" names the designers' own tables.
/// </summary>
public enum Language
{
    ENGLISH = 0,
    FRENCH = 1,
    GERMAN = 2,
    ESPAGNOL = 3,
    ITALIAN = 4,
    BRAZIL = 5,
    RUSSIAN = 6,
    CHINESE = 7,
    KOREAN = 8,
    JAPANESE = 9,
    INDONESIAN = 10,
    THAI = 11,
    VIETNAMESE = 12,
    CHINESE_TRADITIONAL = 13,
    ARAB = 14,
    NETHERLANDS = 15,
    TURK = 16,
}
