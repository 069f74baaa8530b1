namespace Zarn.Game;

/// <summary>What the cloud function "translate-text" answers.</summary>
public sealed class TranslationAnswer
{
    public string? translation { get; set; }
}
