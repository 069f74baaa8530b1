/*
 * Looks up a text by its id and fills the "{name}" placeholders in it. The overloads funnel down:
 * those taking objects turn the values into strings, the GetIndexed ones use "0", "1" and so on as
 * names, and those with a fixed number of pairs build a dictionary. They end in the dictionary
 * overload, which fetches the raw text with the plain lookup and then replaces in one forward
 * scan. The provider's selected language decides which text is found.
 */
using System.Globalization;
using Framework.Core;

namespace Framework.Localization;

public sealed partial class LocalizationManager
{
    // A value that holds its own placeholder after its first character would expand for ever; no real text
    // needs this many replacements.
    internal const int MaxReplacements = 1000;

    /// <summary>The text of <paramref name="refId"/> in the selected language, or <paramref name="refId"/>.</summary>
    public string Get(string refId)
    {
        // A project's own entry wins over the shared one: with prefix "p_", the id "ok" is tried
        // as "p_ok", then as "ok". An entry found with a null text gives an empty string and stops
        // the search.
        if (!string.IsNullOrEmpty(projectPrefix)
            && _provider.TryGetEntry(projectPrefix + refId, out string? prefixed, out _))
        {
            return prefixed ?? string.Empty;
        }
        return _provider.TryGetEntry(refId, out string? text, out _) ? text ?? string.Empty : refId;
    }

    /// <summary>The text of <paramref name="refId"/> with each "{name}" of <paramref name="keyValues"/>
    /// replaced.</summary>
    public string Get(string refId, IReadOnlyDictionary<string, string?>? keyValues)
    {
        // For an id without an entry this is the id itself, so placeholders inside the id are
        // filled too.
        string text = Get(refId);
        if (keyValues == null) return text;
        int position = 0;
        // Only real replacements count towards the limit; the other branches end by moving
        // position forward. The length test also stops the scan when a short value leaves position
        // past the end, where IndexOf would throw.
        for (int replaced = 0; replaced < MaxReplacements && position < text.Length;)
        {
            int open = text.IndexOf('{', position);
            if (open < 0) break;
            int close = text.IndexOf('}', open);
            if (close < 0)
            {
                position = open + 1;
                continue;
            }
            string name = text.Substring(open + 1, close - open - 1);
            if (keyValues.TryGetValue(name, out string? value))
            {
                text = string.Concat(text.AsSpan(0, open), value, text.AsSpan(close + 1));
                // Resumes one character into the inserted value, so placeholders later in the
                // value are expanded as well, but a value that starts with its own placeholder is
                // not expanded again. "Hi {n}!" with n = "Bob" becomes "Hi Bob!" and the scan goes
                // on at "ob!".
                position = open + 1;
                replaced++;
            }
            else
            {
                Log.TraceCategory("Localization", "No replacement string found for: {0}", name);
                // Resumes inside the unknown placeholder rather than after it, so a nested one is
                // still found: "{a {b}}" with b = "x" becomes "{a x}".
                position = open + 2;
            }
        }
        return text;
    }

    /// <summary>
    /// The indexer initializer lets a repeated name overwrite the earlier value, where Add would
    /// throw.
    /// </summary>
    public string Get(string refId, string key0, string? value0) =>
        Get(refId, new Dictionary<string, string?> { [key0] = value0 });

    public string Get(string refId, string key0, string? value0, string key1, string? value1) =>
        Get(refId, new Dictionary<string, string?> { [key0] = value0, [key1] = value1 });

    public string Get(
        string refId,
        string key0,
        string? value0,
        string key1,
        string? value1,
        string key2,
        string? value2) =>
        Get(refId, new Dictionary<string, string?> { [key0] = value0, [key1] = value1, [key2] = value2 });

    public string Get(
        string refId,
        string key0,
        string? value0,
        string key1,
        string? value1,
        string key2,
        string? value2,
        string key3,
        string? value3) =>
        Get(refId, new Dictionary<string, string?>
        {
            [key0] = value0, [key1] = value1, [key2] = value2, [key3] = value3,
        });

    /// <summary>
    /// Text returns a string, so the call binds to the string overload and does not recurse; 1.5 is
    /// inserted as "1.5" in any culture.
    /// </summary>
    public string Get(string refId, string key0, object? value0) => Get(refId, key0, Text(value0));

    public string Get(string refId, string key0, object? value0, string key1, object? value1) =>
        Get(refId, key0, Text(value0), key1, Text(value1));

    public string Get(
        string refId,
        string key0,
        object? value0,
        string key1,
        object? value1,
        string key2,
        object? value2) =>
        Get(refId, key0, Text(value0), key1, Text(value1), key2, Text(value2));

    public string Get(
        string refId,
        string key0,
        object? value0,
        string key1,
        object? value1,
        string key2,
        object? value2,
        string key3,
        object? value3) =>
        Get(refId, key0, Text(value0), key1, Text(value1), key2, Text(value2), key3, Text(value3));

    /// <summary>The text with "{0}" replaced by <paramref name="value0"/>.</summary>
    public string GetIndexed(string refId, string? value0) => Get(refId, "0", value0);

    public string GetIndexed(string refId, string? value0, string? value1) => Get(refId, "0", value0, "1", value1);

    public string GetIndexed(string refId, string? value0, string? value1, string? value2) =>
        Get(refId, "0", value0, "1", value1, "2", value2);

    public string GetIndexed(string refId, object? value0) => GetIndexed(refId, Text(value0));

    public string GetIndexed(string refId, object? value0, object? value1) =>
        GetIndexed(refId, Text(value0), Text(value1));

    public string GetIndexed(string refId, object? value0, object? value1, object? value2) =>
        GetIndexed(refId, Text(value0), Text(value1), Text(value2));

    /// <summary>The text with "{0}", "{1}"... replaced by the list's items in order.</summary>
    public string GetIndexed(string refId, List<string>? values)
    {
        // A null or empty list gives an empty map, which leaves the placeholders in the text. With
        // "a" and "b", "{1}-{0}" becomes "b-a".
        var map = new Dictionary<string, string?>();
        for (int i = 0; i < (values?.Count ?? 0); i++) map[i.ToString(CultureInfo.InvariantCulture)] = values![i];
        return Get(refId, map);
    }

    // Culture-independent, so a number reads the same in every language's sentence.
    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
}
