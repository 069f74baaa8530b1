using System.Globalization;
using Framework.Core;

namespace Framework.Save;

/// <summary>One recovery field: reads a value out of a parsed save file and writes it as a short display
/// text.</summary>
public sealed class SaveRecoveryFieldFormat
{
    private readonly string _file;
    private readonly string _key;
    private readonly string? _prefix;
    private readonly string? _format;
    private readonly string? _className;
    private readonly SaveFieldReader _reader;
    private readonly IReadOnlyDictionary<string, Func<object, object?>> _conversions;

    public SaveRecoveryFieldFormat(
        string key,
        SaveFieldReader reader,
        string? prefix,
        string? format,
        string? className,
        IReadOnlyDictionary<string, Func<object, object?>> conversions)
    {
        int dot = key.IndexOf('.');
        _file = dot < 0 ? key : key[..dot];
        _key = dot < 0 ? string.Empty : key[(dot + 1)..];
        _reader = reader;
        _prefix = prefix;
        _format = format;
        _className = className;
        _conversions = conversions;
    }

    public string Key => _key;

    public string File => _file;

    /// <summary>The prefix alone when no value is found; else the prefix, a space and the value's text.</summary>
    public string ToString(object source)
    {
        string prefix = _prefix ?? string.Empty;
        object? value = _reader.Read(source, _key);
        if (value == null) return prefix;
        if (!string.IsNullOrEmpty(_className)) value = Convert(value);
        string text = value is IFormattable formattable
            ? formattable.ToString(_format, CultureInfo.InvariantCulture)
            : value?.ToString() ?? string.Empty;
        return prefix + " " + text;
    }

    // Names come from configuration: they resolve only through the registry, never to a class by reflection.
    private object? Convert(object value)
    {
        if (_conversions.TryGetValue(_className!, out var conversion)) return conversion(value);
        Log.WarningCategory("Save", "No recovery conversion named {0}; the value is shown as read", _className);
        return value;
    }
}
