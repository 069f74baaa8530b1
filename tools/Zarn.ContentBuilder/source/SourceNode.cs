namespace Zarn.ContentBuilder.Source;

internal enum SourceKind
{
    Object,
    Array,
    String,
    Number,
    True,
    False,
    Null,
}

/// <summary>One JSON value of a source file with the line it starts on, kept for error messages.</summary>
internal sealed class SourceNode
{
    public SourceNode(SourceKind kind, int line, string? text = null)
    {
        Kind = kind;
        Line = line;
        Text = text;
    }

    public SourceKind Kind { get; }

    public int Line { get; }

    /// <summary>The string's value or the number's literal text; null for other kinds.</summary>
    public string? Text { get; }

    /// <summary>An object's members in source order.</summary>
    public List<SourceProperty> Properties { get; } = new();

    /// <summary>An array's elements in source order.</summary>
    public List<SourceNode> Items { get; } = new();

    public SourceProperty? Find(string name) => Properties.Find(p => p.Name == name);

    public string Describe() => Kind switch
    {
        SourceKind.String => "a string",
        SourceKind.Number => "a number",
        SourceKind.True or SourceKind.False => "a boolean",
        SourceKind.Null => "null",
        SourceKind.Array => "an array",
        _ => "an object",
    };
}

internal sealed record SourceProperty(string Name, int Line, SourceNode Value);
