/*
 * Maps each language to a table key and a translation-service code, and a key back to its
 * language. Entries is the one source: the key dictionary is built from it when the type
 * initializes, while KeyOf and CodeOf scan it on each call.
 */
namespace Framework.Localization;

/// <summary>
/// The ordered language tables: table keys and translation-service codes. Lookups walk them in this order and
/// take the first match.
/// </summary>
internal static class LanguageTables
{
    public const Language None = (Language)(-1);

    public static readonly (Language Language, string Key, string Code)[] Entries =
    {
        (None, "GD", "GD"),
        (Language.ENGLISH, "EN", "en"),
        (Language.FRENCH, "FR", "fr"),
        (Language.GERMAN, "DE", "de"),
        (Language.ESPAGNOL, "ES", "es"),
        (Language.ITALIAN, "IT", "it"),
        (Language.BRAZIL, "BR", "pt"),
        (Language.RUSSIAN, "RU", "ru"),
        (Language.CHINESE, "CN", "zh-CN"),
        (Language.KOREAN, "KR", "ko"),
        (Language.JAPANESE, "JP", "ja"),
        (Language.INDONESIAN, "IN", "id"),
        (Language.THAI, "TH", "th"),
        (Language.VIETNAMESE, "VI", "vi"),
        (Language.CHINESE_TRADITIONAL, "TW", "zh-TW"),
        (Language.ARAB, "AR", "ar"),
        (Language.NETHERLANDS, "NL", "nl"),
        (Language.TURK, "TR", "tr"),
    };

    /// <summary>
    /// Must stay below Entries, because static initializers run in textual order. ToDictionary
    /// throws on a repeated key, so keys must be unique; ordinal matching makes "en" miss the key
    /// "EN".
    /// </summary>
    private static readonly Dictionary<string, Language> _byKey = Entries.ToDictionary(
        e => e.Key,
        e => e.Language,
        StringComparer.Ordinal);

    public static bool TryGetByKey(string? key, out Language language)
    {
        language = None;
        return key != null && _byKey.TryGetValue(key, out language);
    }

    /// <summary>
    /// Null for a value without a row, such as (Language)99; None has a row and gives "GD".
    /// </summary>
    public static string? KeyOf(Language lang)
    {
        foreach (var entry in Entries)
        {
            if (entry.Language == lang) return entry.Key;
        }
        return null;
    }

    /// <summary>
    /// The code can differ from the key: BRAZIL gives "pt" here but "BR" from KeyOf.
    /// </summary>
    public static string? CodeOf(Language lang)
    {
        foreach (var entry in Entries)
        {
            if (entry.Language == lang) return entry.Code;
        }
        return null;
    }

    /// <summary>A member's name, or its number for a value that is no member (the -1 state).</summary>
    public static string NameOf(Language lang) =>
        Enum.IsDefined(lang) ? lang.ToString()
            : ((int)lang).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
