using Framework.Core;
using Vexel;

namespace Framework.Localization;

/// <summary>
/// Turns text keys into the selected language's texts; any text that is no key comes back unchanged. Created on
/// first use with the device's language. Main thread only.
/// </summary>
public sealed partial class LocalizationManager : Singleton<LocalizationManager>
{
    private const string Category = "LocalizationManager";

    private readonly ILocalizationProvider _provider;

    /// <summary>Tried before every key when not empty; nothing sets it by default.</summary>
    public string projectPrefix = string.Empty;

    private LocalizationManager()
        : this(LocalizationProviderOptimized.Instance, GetSystemLanguage())
    {
    }

    /// <summary>A manager over <paramref name="provider"/>, starting in <paramref name="startLanguage"/>.</summary>
    internal LocalizationManager(ILocalizationProvider provider, Language startLanguage)
    {
        _provider = provider;
        SetLanguage(startLanguage);
    }

    /// <summary>The selected language; -1 until the first selection.</summary>
    public Language CurrentLanguage { get; private set; } = LanguageTables.None;

    /// <summary>The starting language for the device's interface language; English for any other.</summary>
    public static Language GetSystemLanguage() => FromDeviceLanguage(
        Engine.Current?.Application.systemLanguage
        ?? SystemLanguages.FromCulture(System.Globalization.CultureInfo.CurrentUICulture));

    internal static Language FromDeviceLanguage(SystemLanguage device) => device switch
    {
        SystemLanguage.Arabic => Language.ARAB,
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => Language.CHINESE,
        SystemLanguage.ChineseTraditional => Language.CHINESE_TRADITIONAL,
        SystemLanguage.Dutch => Language.NETHERLANDS,
        SystemLanguage.French => Language.FRENCH,
        SystemLanguage.German => Language.GERMAN,
        SystemLanguage.Indonesian => Language.INDONESIAN,
        SystemLanguage.Italian => Language.ITALIAN,
        SystemLanguage.Japanese => Language.JAPANESE,
        SystemLanguage.Korean => Language.KOREAN,
        SystemLanguage.Portuguese => Language.BRAZIL,
        SystemLanguage.Russian => Language.RUSSIAN,
        SystemLanguage.Spanish => Language.ESPAGNOL,
        SystemLanguage.Thai => Language.THAI,
        SystemLanguage.Turkish => Language.TURK,
        SystemLanguage.Vietnamese => Language.VIETNAMESE,
        _ => Language.ENGLISH,
    };

    /// <summary>Selects <paramref name="lang"/> and its table; the current language again does nothing.</summary>
    public void SetLanguage(Language lang)
    {
        if (lang == CurrentLanguage) return;
        Log.TraceCategory(Category, "Language set to " + LanguageTables.NameOf(lang));
        CurrentLanguage = lang;
        _provider.LoadLanguageData(lang);
    }

    /// <summary>Selects the language of a table key ("FR"); a key that names none changes nothing.</summary>
    public void SetLanguage(string? key)
    {
        if (LanguageTables.TryGetByKey(key, out var lang)) SetLanguage(lang);
    }

    /// <summary>The table key of <paramref name="lang"/> ("EN"; "GD" for -1); null for a value outside the
    /// table.</summary>
    public static string? GetLanguageKey(Language lang) => LanguageTables.KeyOf(lang);

    /// <summary>The translation-service code of <paramref name="lang"/> ("zh-CN"); null outside the table.</summary>
    public static string? GetGoogleAPICode(Language lang) => LanguageTables.CodeOf(lang);

    /// <summary>The 17 member names in value order, "ENGLISH" to "TURK".</summary>
    public List<string> RetrieveAvailableLanguages() =>
        Enum.GetValues<Language>().OrderBy(l => (int)l).Select(l => l.ToString()).ToList();

    /// <summary>The whole table of <paramref name="lang"/>; the selected language stays.</summary>
    public Dictionary<string, string>? GetAllEntryForLang(Language lang) => _provider.GetAllEntryForLang(lang);
}
