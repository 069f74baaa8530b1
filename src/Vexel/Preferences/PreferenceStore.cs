using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vexel;

/// <summary>
/// Text, int and float values by key, kept in "preferences.json" in the data folder. Loaded on first use;
/// written by <see cref="Save"/> and at shutdown when changed, through a temporary file replaced in one step,
/// so a crash leaves the old or the new file, never half of one. A value read as the wrong kind gives the
/// default. Main thread only.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "preferences.json";

    private readonly Engine _engine;
    private Dictionary<string, PreferenceValue>? _values;
    private bool _dirty;

    internal PreferenceStore(Engine engine)
    {
        _engine = engine;
    }

    /// <summary>The file the store reads and writes.</summary>
    public string FilePath => Path.Combine(_engine.Application.persistentDataPath, FileName);

    /// <summary>
    /// Stores a text under key (null stores an empty text), replacing any value of any kind. Written at the next save.
    /// </summary>
    public void SetString(string key, string value)
        => Set(key, new PreferenceValue(PreferenceKind.Text, value ?? string.Empty));
    /// <summary>Stores a whole number under key, replacing any value of any kind. Written at the next save.</summary>
    public void SetInt(string key, int value) => Set(key, new PreferenceValue(PreferenceKind.Int, value));
    /// <summary>Stores a float under key, replacing any value of any kind. Written at the next save.</summary>
    public void SetFloat(string key, float value) => Set(key, new PreferenceValue(PreferenceKind.Float, value));

    /// <summary>The text under key; defaultValue when missing or stored as another kind.</summary>
    public string GetString(string key, string defaultValue = "")
        => Values.TryGetValue(key, out PreferenceValue v) && v.Kind == PreferenceKind.Text ? (string)v.Value
            : defaultValue;

    /// <summary>The whole number under key; defaultValue when missing or stored as another kind.</summary>
    public int GetInt(string key, int defaultValue = 0)
        => Values.TryGetValue(key, out PreferenceValue v) && v.Kind == PreferenceKind.Int ? (int)v.Value : defaultValue;

    /// <summary>The float under key; defaultValue when missing or stored as another kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
        => Values.TryGetValue(key, out PreferenceValue v) && v.Kind == PreferenceKind.Float ? (float)v.Value
            : defaultValue;

    /// <summary>True when key holds a value of any kind.</summary>
    public bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>Removes key; a missing key is ignored.</summary>
    public void DeleteKey(string key)
    {
        if (Values.Remove(key)) _dirty = true;
    }

    /// <summary>Removes every key. Written at the next save.</summary>
    public void DeleteAll()
    {
        if (Values.Count == 0) return;
        Values.Clear();
        _dirty = true;
    }

    /// <summary>Writes every value now (atomically), whether or not anything changed.</summary>
    public void Save()
    {
        var root = new JsonObject();
        foreach ((string key, PreferenceValue value) in Values)
        {
            root[key] = new JsonObject
            {
                ["type"] = value.Kind.ToString().ToLowerInvariant(),
                ["value"] = value.Kind switch
                {
                    PreferenceKind.Text => JsonValue.Create((string)value.Value),
                    PreferenceKind.Int => JsonValue.Create((int)value.Value),
                    _ => JsonValue.Create(((float)value.Value).ToString("R", CultureInfo.InvariantCulture)),
                },
            };
        }
        string path = FilePath;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temporary = path + ".tmp";
        File.WriteAllText(temporary, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        File.Move(temporary, path, overwrite: true);
        _dirty = false;
    }

    internal void SaveIfChanged()
    {
        if (_dirty) Save();
    }

    private Dictionary<string, PreferenceValue> Values
    {
        get
        {
            _engine.AssertMainThread();
            return _values ??= Load();
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Values[key] = value;
        _dirty = true;
    }

    private Dictionary<string, PreferenceValue> Load()
    {
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        string path = FilePath;
        if (!File.Exists(path)) return values;
        try
        {
            if (JsonNode.Parse(File.ReadAllText(path)) is not JsonObject root) return values;
            foreach ((string key, JsonNode? node) in root)
            {
                if (TryRead(node, out PreferenceValue value)) values[key] = value;
                else EngineConsole.Warning($"Preference '{key}' in '{path}' can't be read and is ignored.");
            }
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineConsole.Warning($"Preferences file '{path}' can't be read and is ignored: {error.Message}");
        }
        return values;
    }

    /// <summary>Reads one entry; a malformed one is skipped on its own so the others still load.</summary>
    private static bool TryRead(JsonNode? node, out PreferenceValue value)
    {
        value = default;
        try
        {
            return TryReadEntry(node, out value);
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException or JsonException)
        {
            return false;
        }
    }

    private static bool TryReadEntry(JsonNode? node, out PreferenceValue value)
    {
        value = default;
        if (node is not JsonObject entry || entry["value"] is not JsonValue raw) return false;
        switch ((string?)entry["type"])
        {
            case "text": value = new PreferenceValue(PreferenceKind.Text, raw.GetValue<string>()); return true;
            case "int": value = new PreferenceValue(PreferenceKind.Int, raw.GetValue<int>()); return true;
            case "float":
                value = new PreferenceValue(
                    PreferenceKind.Float, float.Parse(raw.GetValue<string>(), CultureInfo.InvariantCulture));
                return true;
            default: return false;
        }
    }

    private readonly record struct PreferenceValue(PreferenceKind Kind, object Value);

    private enum PreferenceKind
    {
        Text = 0,
        Int = 1,
        Float = 2,
    }
}
