namespace Zarn.Battle.Presentation;

/// <summary>A pad's read-out text; written only while shown.</summary>
public sealed class PadLabel
{
    public bool active = true;
    public string text = string.Empty;
}
