using Vexel;

namespace Framework.Core;

public static class TextAssetHelper
{
    /// <summary>
    /// The text of a loaded text asset; null for null; any other object's (or a destroyed object's) text form.
    /// The engine has no text-asset type yet, so every present object gives its text form.
    /// </summary>
    public static string? GetString(object? asset) => asset switch
    {
        null => null,
        EngineObject obj when !obj => obj.ToString(),
        _ => asset.ToString(),
    };
}
