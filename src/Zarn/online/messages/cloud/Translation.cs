using MessagePack;

namespace Online;

/// <summary>A text to translate and, in the answer, its translation.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class Translation
{
    [Key("text")]
    public string? text;

    /// <summary>The wanted language, as the translation service names it.</summary>
    [Key("target")]
    public string? target;

    /// <summary>Nil in requests.</summary>
    [Key("translation")]
    public string? translation;
}
