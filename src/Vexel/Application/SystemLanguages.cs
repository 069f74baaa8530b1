/*
 * Turns a .NET culture into the engine's language value, which ApplicationInfo.systemLanguage
 * relies on when the settings name no language. FromCulture reduces the culture to its ISO
 * language code and looks that up in a fixed table; Chinese branches off first, because its script
 * has to be read from the full culture name.
 */
using System.Globalization;

namespace Vexel;

/// <summary>Maps a platform culture to the engine's <see cref="SystemLanguage"/>.</summary>
public static class SystemLanguages
{
    /// <summary>
    /// Several codes may share one language (nb, nn and no; sr, hr and bs), so the table can't be
    /// reversed to one code. A code repeated in this initializer would silently overwrite the
    /// earlier entry instead of throwing.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> _byIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese, ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian, ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian,
        ["no"] = SystemLanguage.Norwegian, ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian, ["ru"] = SystemLanguage.Russian, ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian, ["bs"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak, ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish, ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian, ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>
    /// The engine language of <paramref name="culture"/>: Chinese splits by script ("zh-Hant", "zh-TW",
    /// "zh-HK", "zh-MO" are traditional; other "zh" cultures simplified); the invariant culture and any language
    /// the engine does not name give <see cref="SystemLanguage.Unknown"/>.
    /// </summary>
    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        // Drops region and script: "pt-BR" and "pt-PT" both give "pt".
        string iso = culture.TwoLetterISOLanguageName;
        // The table has no "zh" entry, so without this branch Chinese would end as Unknown. The
        // plain Chinese member is never returned here.
        if (iso == "zh") return IsTraditionalChinese(culture.Name) ? SystemLanguage.ChineseTraditional
            : SystemLanguage.ChineseSimplified;
        // On a miss, language holds the enum's zero value, Afrikaans, so the lookup's result must
        // decide. The invariant culture's "iv" misses and gives Unknown.
        return _byIsoCode.TryGetValue(iso, out var language) ? language : SystemLanguage.Unknown;
    }

    /// <summary>
    /// Names such as "zh-TW" carry no script part, hence the region endings.
    /// </summary>
    private static bool IsTraditionalChinese(string name) =>
        name.Contains("Hant", StringComparison.OrdinalIgnoreCase)
        || name.EndsWith("-TW", StringComparison.OrdinalIgnoreCase)
        || name.EndsWith("-HK", StringComparison.OrdinalIgnoreCase)
        || name.EndsWith("-MO", StringComparison.OrdinalIgnoreCase);
}
