using System.Globalization;
using Vexel;

namespace Framework.Localization;

/// <summary>
/// Languages and countries: culture codes of device languages, the known code lists, and names taken from the
/// platform's culture list (whose contents and order are the platform's). Country codes compare exactly, so
/// callers pass them in upper case.
/// </summary>
public static partial class LanguageUtils
{
    private const string UnknownCultureCode = "en-US";

    // In the engine's order of device languages, which the walks below follow; the two Chinese scripts have none.
    private static readonly (SystemLanguage Language, string Code)[] _languageToCultureCodes =
    {
        (SystemLanguage.Afrikaans, "af-ZA"), (SystemLanguage.Arabic, "ar-SA"), (SystemLanguage.Basque, "es-ES"),
        (SystemLanguage.Belarusian, "be-BY"), (SystemLanguage.Bulgarian, "bg-BG"), (SystemLanguage.Catalan, "ca-ES"),
        (SystemLanguage.Chinese, "zh-CN"), (SystemLanguage.Czech, "cs-CZ"), (SystemLanguage.Danish, "da-DK"),
        (SystemLanguage.Dutch, "nl-NL"), (SystemLanguage.English, "en-US"), (SystemLanguage.Estonian, "et-EE"),
        (SystemLanguage.Faroese, "fo-FO"), (SystemLanguage.Finnish, "fi-FI"), (SystemLanguage.French, "fr-FR"),
        (SystemLanguage.German, "de-DE"), (SystemLanguage.Greek, "el-GR"), (SystemLanguage.Hebrew, "he-IL"),
        (SystemLanguage.Hungarian, "hu-HU"), (SystemLanguage.Icelandic, "is-IS"),
        (SystemLanguage.Indonesian, "id-ID"), (SystemLanguage.Italian, "it-IT"), (SystemLanguage.Japanese, "ja-JP"),
        (SystemLanguage.Korean, "ko-KR"), (SystemLanguage.Latvian, "lv-LV"), (SystemLanguage.Lithuanian, "lt-LT"),
        (SystemLanguage.Norwegian, "no-NO"), (SystemLanguage.Polish, "pl-PL"), (SystemLanguage.Portuguese, "pt-PT"),
        (SystemLanguage.Romanian, "ro-RO"), (SystemLanguage.Russian, "ru-RU"),
        (SystemLanguage.SerboCroatian, "sr-RS"), (SystemLanguage.Slovak, "sk-SK"), (SystemLanguage.Slovenian, "sl-SI"),
        (SystemLanguage.Spanish, "es-ES"), (SystemLanguage.Swedish, "sv-SE"), (SystemLanguage.Thai, "th-TH"),
        (SystemLanguage.Turkish, "tr-TR"), (SystemLanguage.Ukrainian, "uk-UA"), (SystemLanguage.Vietnamese, "vi-VN"),
        (SystemLanguage.Unknown, UnknownCultureCode),
    };

    public static string[] GetAllLanguages() => _languagesISOCodes;

    public static string[] GetAllCountries() => _countryISOCodes;

    /// <summary>The two-letter language names of the platform's named cultures, without duplicates.</summary>
    public static string[] GetLocalLanguages() => CultureInfo.GetCultures(CultureTypes.AllCultures)
        .Where(c => c.Name.Length > 0).Select(c => c.TwoLetterISOLanguageName).Distinct().ToArray();

    /// <summary>What follows the first hyphen of each hyphenated culture name, without duplicates.</summary>
    public static string[] GetLocalCountries() => CultureInfo.GetCultures(CultureTypes.AllCultures)
        .Where(c => c.Name.Contains('-')).Select(c => c.Name[(c.Name.IndexOf('-') + 1)..]).Distinct().ToArray();

    /// <summary>The language part of every table entry in engine order, duplicates kept (41 items).</summary>
    public static string[] GetVexelLanguages() => _languageToCultureCodes.Select(e => e.Code[..2]).ToArray();

    /// <summary>The country part of every table entry in engine order, duplicates kept.</summary>
    public static string[] GetVexelCountries() => _languageToCultureCodes.Select(e => e.Code[3..5]).ToArray();

    /// <summary>The culture code of <paramref name="language"/>; "en-US" for a language with none.</summary>
    public static string ToCultureCode(SystemLanguage language)
    {
        foreach (var (lang, code) in _languageToCultureCodes)
        {
            if (lang == language) return code;
        }
        return UnknownCultureCode;
    }

    public static CultureInfo ToCultureInfo(SystemLanguage language) =>
        CultureInfo.GetCultureInfo(ToCultureCode(language));

    public static string ToLanguageIsoCode2Letters(SystemLanguage language) => ToCultureCode(language)[..2];

    public static string ToCountryIsoCode2Letters(SystemLanguage language) => ToCultureCode(language)[3..5];

    /// <summary>"French" for "fr": the first five-letter specific culture's English name, bracket part
    /// removed.</summary>
    public static string GetEnglishLanguageName(string languageIso2Letters) =>
        LanguageName(languageIso2Letters, c => c.EnglishName);

    public static string GetNativeLanguageName(string languageIso2Letters) =>
        LanguageName(languageIso2Letters, c => c.NativeName);

    /// <summary>"France" for "FR": the bracketed part of the first matching culture's English name.</summary>
    public static string GetEnglishCountryName(string countryIso2Letters) =>
        CountryName(countryIso2Letters, c => c.EnglishName);

    public static string GetNativeCountryName(string countryIso2Letters) =>
        CountryName(countryIso2Letters, c => c.NativeName);

    /// <summary>
    /// The table's first language for the country; else, among the platform's cultures of that country, the
    /// language whose code is the country's ("fr" for "FR"), or the first; "en" when none.
    /// </summary>
    public static string GetBestMatchingLanguageFromCountry(string countryIso2Letters)
    {
        foreach (var (_, code) in _languageToCultureCodes)
        {
            if (code[3..5] == countryIso2Letters) return code[..2];
        }
        var languages = CountryCultures(countryIso2Letters).Select(c => c.TwoLetterISOLanguageName).ToList();
        if (languages.Count == 0) return "en";
        return languages.FirstOrDefault(l => l.ToUpperInvariant() == countryIso2Letters) ?? languages[0];
    }

    /// <summary>The table's languages of the country, then the platform's, without duplicates.</summary>
    public static string[] GetAssociatedLanguagesFromCountry(string countryIso2Letters) =>
        _languageToCultureCodes.Where(e => e.Code[3..5] == countryIso2Letters).Select(e => e.Code[..2])
            .Concat(CountryCultures(countryIso2Letters).Select(c => c.TwoLetterISOLanguageName))
            .Distinct().ToArray();

    private static IEnumerable<CultureInfo> SpecificCultures() =>
        CultureInfo.GetCultures(CultureTypes.SpecificCultures).Where(c => c.Name.Length == 5);

    private static IEnumerable<CultureInfo> CountryCultures(string country) =>
        SpecificCultures().Where(c => c.Name.IndexOf('-') >= 0 && c.Name[(c.Name.IndexOf('-') + 1)..] == country);

    private static string LanguageName(string iso, Func<CultureInfo, string> name)
    {
        var culture = SpecificCultures().FirstOrDefault(c => c.Name.StartsWith(iso, StringComparison.Ordinal));
        if (culture == null) return string.Empty;
        string text = name(culture);
        int open = text.IndexOf('(');
        int close = text.IndexOf(')');
        if (open >= 0 && close >= open) text = text.Remove(open, close - open + 1);
        return text.Trim();
    }

    private static string CountryName(string iso, Func<CultureInfo, string> name)
    {
        var culture = SpecificCultures().FirstOrDefault(c => c.Name.EndsWith(iso, StringComparison.Ordinal));
        if (culture == null) return string.Empty;
        string text = name(culture);
        int open = text.IndexOf('(');
        int close = text.IndexOf(')');
        return open >= 0 && close > open ? text.Substring(open + 1, close - open - 1) : string.Empty;
    }
}
