using Framework.AssetManagement;
using Framework.Core;
using Vexel;

namespace Zarn.Tests.content.assets;

/// <summary>
/// A fresh engine with temporary streaming, persistent and resource folders and an asset manager over them
/// (the start-up processors), for one test, in a game world of its own with its own console.
/// </summary>
public sealed class AssetFolders : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-assets-" + Guid.NewGuid().ToString("N"));

    public AssetFolders(params IAssetProcessor[]? processors)
    {
        Streaming = Path.Combine(_folder, "content");
        Persistent = Path.Combine(_folder, "persistent");
        ResourceRoot = Path.Combine(_folder, "Resources");
        foreach (string folder in new[] { Streaming, Persistent, ResourceRoot }) Directory.CreateDirectory(folder);
        AssetManager.Configure(Streaming, Persistent);
        ResourceStore.For(Host.Engine).RootFolder = ResourceRoot;
        // Loads then end in a known frame; the thread-pool form is tested on its own.
        WebRequestSettings.For(Host.Engine).RunInline = true;
        Manager = AssetManager.Instantiate(
            processors is { Length: > 0 } ? processors : AssetManager.CreateDefaultProcessors());
    }

    public GameHost Game { get; } = new();

    public EngineHost Host => Game.Host;

    public AssetManager Manager { get; }

    public string Streaming { get; }

    public string Persistent { get; }

    public string ResourceRoot { get; }

    /// <summary>Writes a file under a folder (its sub-folders made), returning its full path.</summary>
    public string Write(string root, string relative, string text) =>
        Write(root, relative, System.Text.Encoding.UTF8.GetBytes(text));

    public string Write(string root, string relative, byte[] bytes)
    {
        string path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>The warning lines written so far.</summary>
    public IEnumerable<string> Warnings =>
        Host.Console.Lines.Where(l => l.Kind == LogKind.Warning).Select(l => l.Message);

    /// <summary>Steps frames until the queue has nothing current or waiting.</summary>
    public void StepUntilQueueIdle() =>
        Host.StepUntil(() => !Manager.IsQueueRunning && Manager.QueuedBatchCount == 0, "the load queue to empty");

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
