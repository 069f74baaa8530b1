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
    }

    public string ContentRoot { get; }

    public string OutputRoot { get; }

    public BuildResult Result { get; }

    public void Dispose()
    {
        if (Directory.Exists(OutputRoot)) Directory.Delete(OutputRoot, true);
    }

    private static string FindRepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zarn.sln"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("No Zarn.sln above " + AppContext.BaseDirectory);
    }
}
