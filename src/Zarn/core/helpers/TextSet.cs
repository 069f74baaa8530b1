namespace Framework.Core;

/// <summary>
/// Texts made once each from the characters an owner formats into a buffer: the same characters again give back
/// the same text, without making it. For texts drawn from a few values (names, feed lines, small counts); it only
/// grows. One owner, main thread only.
/// </summary>
public sealed class TextSet
{
    private readonly HashSet<string> _texts = new(StringComparer.Ordinal);
    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> _byCharacters;

    public TextSet() => _byCharacters = _texts.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>How many texts it holds.</summary>
    public int Count => _texts.Count;

    /// <summary>The text of those characters: the one made before, else a new one, kept.</summary>
    public string Of(ReadOnlySpan<char> characters)
    {
        if (_byCharacters.TryGetValue(characters, out string? known)) return known;
        string text = new(characters);
        _texts.Add(text);
        return text;
    }
}
