using Zarn.ContentBuilder.Atlas;
using Zarn.ContentBuilder.Binding;
using Zarn.ContentBuilder.Layout;
using Zarn.ContentBuilder.Output;
using Zarn.ContentBuilder.Source;
using Zarn.ContentBuilder.Sound;

namespace Zarn.ContentBuilder;

/// <summary>
/// Compiles a content folder into the streaming-assets tree: every "src/**/*.json" source becomes the ".protqrd"
/// data file of the same relative path, each "src/UI/**/*.json" the ".protqrw" layout file (the files outside
/// "src/" are copied by the build as they are). A source is
/// <c>{ "recordType": name, "records": [ ... ] }</c>. Nothing is written while any source has an error.
/// </summary>
public static class ContentBuild
{
    public const string SourceFolder = "src";
    public const string DataExtension = ".protqrd";

    /// <summary>Written last, so a build host can tell a finished build by it.</summary>
    public const string StampFile = ".content-build";

    public static BuildResult Compile(string contentRoot)
    {
        var errors = new List<BuildError>();
        var catalogue = new RecordCatalogue();
        var files = new List<SourceFile>();
        string sourceRoot = Path.Combine(contentRoot, SourceFolder);
        if (!Directory.Exists(sourceRoot))
        {
            errors.Add(new BuildError(sourceRoot, 0, "no source folder"));
            return new BuildResult(errors, files);
        }
        var layouts = new List<(string, string)>();
        foreach (string path in Directory.EnumerateFiles(sourceRoot, "*.json", SearchOption.AllDirectories).Order())
        {
            if (path.EndsWith(AtlasBuild.SourceSuffix, StringComparison.Ordinal) || SoundBuild.IsSoundSource(path))
            {
                continue;
            }
            string relative = Relative(sourceRoot, path);
            if (LayoutBuild.IsLayoutSource(relative))
            {
                layouts.Add((path, relative));
                continue;
            }
            var file = SourceCompiler.Compile(path, relative, errors, catalogue);
            if (file != null) files.Add(file);
        }
        catalogue.CheckReferences(errors);
        return new BuildResult(errors, files) { Layouts = LayoutBuild.CompileAll(layouts, errors) };
    }

    /// <summary>Compiles, then writes the tree into <paramref name="outputRoot"/> when there was no error.</summary>
    public static BuildResult Build(string contentRoot, string outputRoot)
    {
        var result = Compile(contentRoot);
        if (!result.Succeeded) return result;
        // Every file is encoded before any is written, so a failure leaves the previous tree whole.
        var encoded = new List<(string Path, byte[] Bytes)>();
        var errors = new List<BuildError>();
        foreach (var file in result.Files)
        {
            string target = Path.GetFullPath(Path.Combine(outputRoot, file.OutputPath));
            try
            {
                encoded.Add((target, ContentWriter.Encode(file.RecordType, file.Records)));
            }
            catch (Exception ex) when (ex is InvalidOperationException or ProtoBuf.ProtoException
                                           or ArgumentException or InvalidCastException)
            {
                errors.Add(new BuildError(file.SourcePath, 0, "cannot be encoded: " + ex.Message));
            }
        }
        foreach (var layout in result.Layouts)
        {
            string target = Path.GetFullPath(Path.Combine(outputRoot, layout.OutputPath));
            try
            {
                encoded.Add((target, LayoutBuild.Encode(layout.Windows)));
            }
            catch (Exception ex) when (ex is InvalidOperationException or ProtoBuf.ProtoException)
            {
                errors.Add(new BuildError(layout.SourcePath, 0, "cannot be encoded: " + ex.Message));
            }
        }
        encoded.AddRange(AtlasBuild.PackAll(contentRoot, outputRoot, errors));
        encoded.AddRange(SoundBuild.RenderAll(contentRoot, outputRoot, errors));
        if (errors.Count > 0) return result with { Errors = errors };
        foreach (var (path, bytes) in encoded) ContentWriter.WriteIfChanged(path, bytes);
        RemoveStaleData(outputRoot, encoded.Select(e => e.Path).ToHashSet(StringComparer.Ordinal));
        File.WriteAllText(Path.Combine(outputRoot, StampFile), result.Files.Count + " data files\n");
        return result;
    }

    // A data file whose source was removed must not keep loading from an earlier build.
    private static void RemoveStaleData(string outputRoot, HashSet<string> written)
    {
        foreach (string extension in new[] { DataExtension, LayoutBuild.LayoutExtension })
        {
            foreach (string path in Directory.EnumerateFiles(outputRoot, "*" + extension, SearchOption.AllDirectories))
            {
                if (!written.Contains(Path.GetFullPath(path))) File.Delete(path);
            }
        }
    }

    private static string Relative(string root, string path) =>
        Path.GetRelativePath(root, path).Replace(Path.DirectorySeparatorChar, '/');
}
