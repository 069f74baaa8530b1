using Framework.AssetManagement;
using Framework.AssetManagement.Patch;
using Framework.Core;
using Vexel;

namespace Zarn.Tests.content.patch;

/// <summary>
/// A fresh engine (its console recorded) with temporary streaming and persistent folders, the content folder
/// "patch" under the persistent one, and the patch manager's class-wide state put back afterwards.
/// </summary>
public sealed class PatchFolders : IDisposable
{
    private const string Decoration = "[Patch]</color> : ";

    private readonly string _previousContentPath = PatchManager.ContentPath;

    public PatchFolders(float maximumDeltaSeconds = 1f / 3f)
    {
        Host = new EngineHost(maximumDeltaSeconds);
        PatchManager.Release();
        Root = Path.Combine(Path.GetTempPath(), "zarn-patch-" + Guid.NewGuid().ToString("N"));
        Streaming = Path.Combine(Root, "content");
        Persistent = Path.Combine(Root, "persistent");
        Directory.CreateDirectory(Streaming);
        Directory.CreateDirectory(Persistent);
        AssetManager.Configure(Streaming, Persistent);
        PatchManager.ContentPath = Path.Combine(Persistent, PatchManager.PatchFolder);
        ResourceStore.For(Host.Engine).RootFolder = Path.Combine(Root, "Resources");
        WebRequestSettings.For(Host.Engine).RunInline = true;
        _ = Loom.Current;
    }

    public EngineHost Host { get; }

    public string Root { get; }

    public string Streaming { get; }

    public string Persistent { get; }

    public string ContentPath => PatchManager.ContentPath;

    /// <summary>Writes a file under the temporary root (its folders made); returns its full path.</summary>
    public string Write(string relativeToRoot, string text)
    {
        string path = Path.GetFullPath(Path.Combine(Root, relativeToRoot));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public bool Exists(string relativeToRoot) => File.Exists(Path.Combine(Root, relativeToRoot));

    /// <summary>The "Patch" lines, without their category decoration.</summary>
    public IEnumerable<string> PatchLines(LogKind kind = LogKind.Log) => Host.Console.Lines
        .Where(l => l.Kind == kind && l.Message.Contains("[Patch]", StringComparison.Ordinal))
        .Select(l => l.Message[(l.Message.IndexOf(Decoration, StringComparison.Ordinal) + Decoration.Length)..]
            .TrimEnd());

    public void Dispose()
    {
        Host.Dispose();
        PatchManager.Release();
        PatchManager.ContentPath = _previousContentPath;
        Directory.Delete(Root, recursive: true);
    }
}
