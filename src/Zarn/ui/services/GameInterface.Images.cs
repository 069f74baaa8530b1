using Vexel;

namespace Zarn.UI;

// Image resources copied out to the persistent data folder, for apps that share files.
public sealed partial class GameInterface
{
    /// <summary>
    /// The path of a PNG copy of the image resource in the persistent data folder, its directory and name joined
    /// by "_" ("UI/ZarnSplash.png" gives UI_ZarnSplash.png); made from the resource when absent. Throws
    /// <see cref="FileNotFoundException"/> "File not found: " + the resource name when there is no such PNG.
    /// </summary>
    public string EnsureImageExists(string imageResourcePath)
    {
        string directory = Path.GetDirectoryName(imageResourcePath)?.Replace('\\', '/') ?? string.Empty;
        string name = Path.GetFileNameWithoutExtension(imageResourcePath);
        string resource = directory.Length == 0 ? name : directory + "/" + name;
        string copy = Application.persistentDataPath + "/" + resource.Replace("/", "_") + ".png";
        if (File.Exists(copy)) return copy;
        string? source = Engine.Current is { } engine
            ? ContainedPath.Resolve(ResourceStore.For(engine).RootFolder, resource + ".png")
            : null;
        if (source is null || !File.Exists(source)) throw new FileNotFoundException("File not found: " + resource);
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        File.Copy(source, copy, overwrite: true);
        return copy;
    }
}
