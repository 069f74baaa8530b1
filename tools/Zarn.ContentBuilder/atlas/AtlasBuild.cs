/*
 * Packs each atlas source into an image and a text descriptor, returned as target paths with bytes
 * and not written here. The caller writes them only if no step has added an error. The source
 * folder must exist, since enumerating a missing one throws; the build compiles first and stops if
 * it is absent.
 */
namespace Zarn.ContentBuilder.Atlas;

/// <summary>
/// The builder step for atlases: each "src/**/&lt;Name&gt;.atlas.json" becomes "&lt;Name&gt;.png" and
/// "&lt;Name&gt;.atlas" at the same relative folder of the streaming-assets tree.
/// </summary>
public static class AtlasBuild
{
    public const string SourceSuffix = ".atlas.json";

    public static List<(string Path, byte[] Bytes)> PackAll(
        string contentRoot,
        string outputRoot,
        List<BuildError> errors)
    {
        var written = new List<(string, byte[])>();
        string sourceRoot = Path.Combine(contentRoot, ContentBuild.SourceFolder);
        // Sorted, so the results do not depend on the order in which the file system lists files.
        var sources = Directory.EnumerateFiles(sourceRoot, "*" + SourceSuffix, SearchOption.AllDirectories).Order();
        foreach (string path in sources)
        {
            AtlasSource? source = AtlasSource.Read(File.ReadAllBytes(path), path, errors);
            // A source that could not be read is skipped, and the remaining ones are still packed.
            if (source is null) continue;
            string relative = Path.GetRelativePath(sourceRoot, path);
            // Cuts the whole double suffix: "UI/Icons.atlas.json" gives "UI/Icons", whereas
            // changing the extension would leave "UI/Icons.atlas".
            string stem = relative[..^SourceSuffix.Length];
            string name = Path.GetFileName(stem);
            (byte[] png, string descriptor) = AtlasPacker.Pack(source, name + ".png");
            written.Add((Path.GetFullPath(Path.Combine(outputRoot, stem + ".png")), png));
            byte[] text = System.Text.Encoding.UTF8.GetBytes(descriptor);
            written.Add((Path.GetFullPath(Path.Combine(outputRoot, stem + ".atlas")), text));
        }
        return written;
    }
}
