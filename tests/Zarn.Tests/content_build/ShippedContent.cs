/*
 * Compiles the content folder into a new temporary folder and copies the files outside the sources
 * over it, so that tests read a complete output. xUnit makes one instance for each test class that
 * takes it as a fixture, and disposing it deletes the folder. The build's outcome is only kept in
 * Result, so a class that depends on success has to assert it.
 */
using Zarn.ContentBuilder;

namespace Zarn.Tests.content_build;

/// <summary>The repository's content folder compiled once into a scratch streaming-assets folder.</summary>
public sealed class ShippedContent : IDisposable
{
    public ShippedContent()
    {
        ContentRoot = Path.Combine(FindRepositoryRoot(), "content");
        OutputRoot = Path.Combine(Path.GetTempPath(), "zarn-content-" + Guid.NewGuid().ToString("N"));
        Result = ContentBuild.Build(ContentRoot, OutputRoot);
        CopyPlainFiles();
    }

    public string ContentRoot { get; }

    public string OutputRoot { get; }

    public BuildResult Result { get; }

    public void Dispose()
    {
        if (Directory.Exists(OutputRoot)) Directory.Delete(OutputRoot, true);
    }

    // What the executable's build copies beside the compiled data: everything outside the sources.
    private void CopyPlainFiles()
    {
        // The trailing separator limits the prefix test to the folder itself: with sources in
        // "src", a file in "src-extra" is still copied.
        string sources = Path.Combine(ContentRoot, ContentBuild.SourceFolder) + Path.DirectorySeparatorChar;
        foreach (string file in Directory.EnumerateFiles(ContentRoot, "*", SearchOption.AllDirectories))
        {
            if (file.StartsWith(sources, StringComparison.Ordinal)) continue;
            string target = Path.Combine(OutputRoot, Path.GetRelativePath(ContentRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    internal static string FindRepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zarn.sln"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("No Zarn.sln above " + AppContext.BaseDirectory);
    }
}
