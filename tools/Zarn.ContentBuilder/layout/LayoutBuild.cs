using Framework.QuorWin;
using QuorData.Serialization;

namespace Zarn.ContentBuilder.Layout;

/// <summary>
/// The builder step for window layouts: each "src/UI/**/&lt;Name&gt;.json" (sources of other steps excepted)
/// becomes the layout file "UI/.../&lt;Name&gt;.protqrw", written through the game's own serializer.
/// </summary>
public static class LayoutBuild
{
    public const string SourcePrefix = "UI/";
    public const string LayoutExtension = ".protqrw";

    // The sources of the other steps that may sit in the interface folder.
    private static readonly string[] OtherStepSuffixes = [".atlas.json", ".sound.json", ".bank.json"];

    /// <summary>Whether a source (relative to "src/", '/'-separated) is a layout source.</summary>
    public static bool IsLayoutSource(string relativePath) =>
        relativePath.StartsWith(SourcePrefix, StringComparison.Ordinal)
        && !Array.Exists(OtherStepSuffixes, s => relativePath.EndsWith(s, StringComparison.Ordinal));

    /// <summary>Compiles every layout source, then checks references across all of them.</summary>
    internal static List<LayoutFile> CompileAll(
        IEnumerable<(string Path, string Relative)> sources,
        List<BuildError> errors)
    {
        var catalogue = new LayoutCatalogue();
        var files = new List<LayoutFile>();
        foreach (var (path, relative) in sources)
        {
            if (LayoutSourceCompiler.Compile(path, relative, errors, catalogue) is { } file) files.Add(file);
        }
        catalogue.CheckReferences(errors);
        return files;
    }

    /// <summary>The layout file's bytes; an empty list is an empty file, which reads back as no window.</summary>
    public static byte[] Encode(List<QRWContainerModel> windows)
    {
        using var stream = new MemoryStream();
        if (windows.Count > 0) new ProtobufSerializer().Serialize(stream, windows);
        return stream.ToArray();
    }
}
