using MessagePack;

namespace Zarn.Backend.Wire;

/// <summary>The "gpp-translate-text" function's request and answer: the text, the wanted language, the translation.</summary>
[MessagePackObject]
public sealed class Translation
{
    [Key("text")]
    public string? Text { get; set; }

    [Key("target")]
    public string? Target { get; set; }

    [Key("translation")]
    public string? Translated { get; set; }
}
