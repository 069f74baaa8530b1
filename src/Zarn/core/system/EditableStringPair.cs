namespace Framework.Core;

/// <summary>A name/value pair of the configuration.</summary>
public sealed class EditableStringPair
{
    public string? Name { get; set; }
    public string? Value { get; set; }

    /// <summary>A new map from each pair's name to its value; null gives an empty map.</summary>
    /// <exception cref="ArgumentException">A name repeats an earlier one.</exception>
    /// <exception cref="ArgumentNullException">A name is absent.</exception>
    public static Dictionary<string, string?> ToDictionary(EditableStringPair[]? pairs)
    {
        var result = new Dictionary<string, string?>();
        if (pairs == null) return result;
        foreach (var pair in pairs) result.Add(pair.Name!, pair.Value);
        return result;
    }
}
