using Framework.AssetManagement;
using Framework.Core;
using Framework.Data;
using QuorData;

namespace Framework.Localization;

/// <summary>
/// The text tables, one per language, read on first selection from the files the configuration binds to
/// <see cref="DataManagerRegistry.LocalizationBindingClass"/> and kept for the run. It reads its own files:
/// as a broker-registered manager it would load the language-neutral paths, which hold no table. Main thread only.
/// </summary>
public sealed class LocalizationProviderOptimized : Singleton<LocalizationProviderOptimized>, ILocalizationProvider
{
    private const string Category = "LocalizationProvider";

    private readonly Dictionary<Language, LangStringCollection> _langData = new();
    private readonly Func<string, byte[]?> _readAsset;
    private LangStringCollection? _currentLangStringCollection;
    private Language _currentLanguage = LanguageTables.None;
    private string[] _localizationFilesPaths = [];

    private LocalizationProviderOptimized()
        : this(ReadRawAsset)
    {
        Init(SystemCore.config.QrdBindings);
    }

    /// <summary>A provider over its own asset reader; <see cref="Init"/> gives it its files.</summary>
    internal LocalizationProviderOptimized(Func<string, byte[]?> readAsset) => _readAsset = readAsset;

    /// <summary>The configured table files, language-neutral ("Localization/Texts.qrd").</summary>
    public IReadOnlyList<string> LocalizationFilesPaths => _localizationFilesPaths;

    /// <summary>Takes the files of the last binding naming the text tables; none leaves every table empty. Other
    /// files than before drop the tables read so far, and the selected language reads its own again.</summary>
    public void Init(IEnumerable<QrdBinding?>? bindings)
    {
        string[] before = _localizationFilesPaths;
        foreach (var binding in bindings ?? [])
        {
            if (binding?.StorageClass != DataManagerRegistry.LocalizationBindingClass) continue;
            _localizationFilesPaths = (binding.Files ?? []).Where(f => f != null).ToArray();
        }
        if (before.SequenceEqual(_localizationFilesPaths)) return;
        // A language selected before the files were known kept an empty table, and selecting it again changes
        // nothing: its texts showed their keys.
        _langData.Clear();
        if (_currentLanguage != LanguageTables.None) _currentLangStringCollection = TableOf(_currentLanguage);
    }

    /// <summary>None: the provider loads its files itself, not through the data broker.</summary>
    public List<string>? GetDataFiles(string assetsRoot) => null;

    /// <summary>Each configured path read from the language's own subfolder, in its binary form.</summary>
    public string[] GetLanguageFiles(string languageKey) =>
        _localizationFilesPaths
            .Select(p => p.Replace("Localization/", "Localization/" + languageKey + "/", StringComparison.Ordinal)
                .Replace(".qrd", ".protqrd", StringComparison.Ordinal))
            .ToArray();

    public void LoadLanguageData(Language lang)
    {
        _currentLanguage = lang;
        _currentLangStringCollection = TableOf(lang) ?? _currentLangStringCollection;
    }

    public bool TryGetEntry(string? refId, out string? result, out Language selectedLanguage)
    {
        result = null;
        selectedLanguage = _currentLanguage;
        if (string.IsNullOrEmpty(refId)) return false;
        if (_currentLangStringCollection == null)
        {
            Log.ErrorCategory(Category, "No lang selected");
            return false;
        }
        return _currentLangStringCollection.localizedStrings.TryGetValue(refId, out result);
    }

    public Dictionary<string, string>? GetAllEntryForLang(Language lang) => TableOf(lang)?.localizedStrings;

    /// <summary>The union of the files' tables in order; a later file's text wins.</summary>
    public LangStringCollection GetDirContent(IEnumerable<string> paths)
    {
        var collection = new LangStringCollection();
        foreach (string path in paths)
        {
            var values = LoadLocalizationFile(path)?.Values;
            if (values == null) continue;
            foreach (var (key, text) in values) collection.localizedStrings[key] = text;
        }
        return collection;
    }

    /// <summary>
    /// The first record of a table file; none when the file is missing, not in the binary form, empty, or
    /// does not decode (logged: one broken download must not end start-up).
    /// </summary>
    public LocalizedStringDataOptimized? LoadLocalizationFile(string path)
    {
        if (!path.EndsWith(".protqrd", StringComparison.Ordinal)) return null;
        byte[]? bytes = _readAsset(path);
        if (bytes == null) return null;
        try
        {
            var list = GameDataBroker.DecodeDataFile(bytes, typeof(List<LocalizedStringDataOptimized>))
                as List<LocalizedStringDataOptimized>;
            return list is { Count: > 0 } ? list[0] : null;
        }
        catch (Exception ex)
        {
            Log.ErrorCategory("Localization", "Text table {0} could not be decoded: {1}", path, ex.Message);
            return null;
        }
    }

    private LangStringCollection? TableOf(Language lang)
    {
        string? key = LanguageTables.KeyOf(lang);
        if (key == null) return null;
        if (!_langData.TryGetValue(lang, out var table))
        {
            table = GetDirContent(GetLanguageFiles(key));
            _langData[lang] = table;
        }
        return table;
    }

    // The raw file is released once read: the table keeps the texts, not the bytes.
    internal static byte[]? ReadRawAsset(string path)
    {
        var assets = AssetManager.Instance;
        object? raw = assets?.TryGetAsset(path, false);
        if (raw == null) return null;
        try
        {
            return ProcessorHelper.GetBytes(raw);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
        finally
        {
            assets!.Release(path);
        }
    }

    /// <summary>One language's texts by key.</summary>
    public sealed class LangStringCollection
    {
        public Dictionary<string, string> localizedStrings = new(StringComparer.Ordinal);
    }
}
