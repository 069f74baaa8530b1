namespace Vexel;

/// <summary>
/// Quality presets by index. The desktop draws the same at every level; the level is kept so code that picks
/// one reads it back. Kept per engine. Main thread only.
/// </summary>
public static class QualitySettings
{
    private static readonly string[] _names = { "Very Low", "Low", "Normal", "High", "Very High" };

    /// <summary>The preset names, lowest first.</summary>
    public static IReadOnlyList<string> names => _names;

    /// <summary>Picks a preset; an index outside the list is clamped.</summary>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
        => Engine.Require().QualityLevel = Math.Clamp(index, 0, _names.Length - 1);

    /// <summary>The current preset index; 3 ("High") until one is picked.</summary>
    public static int GetQualityLevel() => Engine.Require().QualityLevel;

    /// <summary>Milliseconds per frame given to uploading loaded assets; kept, not used.</summary>
    public static int asyncUploadTimeSlice { get; set; } = 2;
}
