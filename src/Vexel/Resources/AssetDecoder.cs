namespace Vexel;

/// <summary>
/// Turns a stored file (a resource or an asset bundle member) into the engine object of a requested type,
/// chosen by the file's extension. Main thread.
/// </summary>
internal static class AssetDecoder
{
    private static readonly string[] TextExtensions = [".txt", ".json", ".bytes", ".xml", ".csv", ".atlas"];
    private static readonly string[] TextureExtensions = [".png", ".jpg", ".jpeg"];
    private static readonly string[] AudioExtensions = [".ogg", ".mp3", ".wav"];
    private static readonly string[] FontExtensions = [".ttf", ".otf"];
    private static readonly string[] MaterialExtensions = [".mat"];

    /// <summary>Whether a file with this extension (dot included, any case) can be loaded as the type.</summary>
    public static bool Serves(Type type, string extension)
    {
        string[]? served = ExtensionsOf(type);
        if (served != null) return Contains(served, extension);
        // A request for any object takes any file this decoder reads.
        return type.IsAssignableFrom(typeof(AssetObject)) && KindOf(extension) != null;
    }

    /// <summary>The object the file's bytes make, named <paramref name="name"/>.</summary>
    public static AssetObject Decode(string name, string extension, byte[] bytes) => KindOf(extension) switch
    {
        { } kind when kind == typeof(Texture2D) => Texture2D.Decode(name, bytes),
        { } kind when kind == typeof(AudioClip) => AudioClip.Decode(name, bytes),
        { } kind when kind == typeof(Font) => new Font(name, bytes),
        { } kind when kind == typeof(Material) => new Material(name),
        _ => new TextAsset(name, bytes),
    };

    private static Type? KindOf(string extension)
    {
        if (Contains(TextExtensions, extension)) return typeof(TextAsset);
        if (Contains(TextureExtensions, extension)) return typeof(Texture2D);
        if (Contains(AudioExtensions, extension)) return typeof(AudioClip);
        if (Contains(FontExtensions, extension)) return typeof(Font);
        return Contains(MaterialExtensions, extension) ? typeof(Material) : null;
    }

    private static string[]? ExtensionsOf(Type type)
    {
        if (type == typeof(TextAsset)) return TextExtensions;
        if (type == typeof(Texture2D)) return TextureExtensions;
        if (type == typeof(AudioClip)) return AudioExtensions;
        if (type == typeof(Font)) return FontExtensions;
        return type == typeof(Material) ? MaterialExtensions : null;
    }

    private static bool Contains(string[] extensions, string extension)
    {
        foreach (string candidate in extensions)
        {
            if (string.Equals(candidate, extension, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }
}
