namespace Zarn.Game;

/// <summary>What the cloud function "translate-text" is asked: a text and the language code to translate it to.</summary>
public sealed class TranslationRequest
{
    public string? text { get; set; }

    public string? target { get; set; }
}
