namespace Framework.Localization;

/// <summary>Where the localization manager takes its per-language text tables from.</summary>
public interface ILocalizationProvider
{
    /// <summary>The data files the provider wants the data broker to load; it may load its own instead.</summary>
    List<string>? GetDataFiles(string assetsRoot);

    /// <summary>Selects <paramref name="lang"/>, building its table on first use.</summary>
    void LoadLanguageData(Language lang);

    /// <summary>The selected table's text for <paramref name="refId"/>; false when it has none.</summary>
    bool TryGetEntry(string? refId, out string? result, out Language selectedLanguage);

    /// <summary>The whole table of <paramref name="lang"/>, leaving the selection as it was.</summary>
    Dictionary<string, string>? GetAllEntryForLang(Language lang);
}
