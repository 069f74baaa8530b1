using Framework.Core;
using Framework.Download;
using Vexel;
using Vexel.Tests.Support;

namespace Zarn.Tests.content.download;

/// <summary>
/// A fresh engine with its dispatcher, a temporary folder served as a bucket on loopback (bounded, counting
/// requests, able to fail or stall a path) and an output folder. Web requests run inline unless a test needs a
/// transfer that stays open. Its console is recorded, so users join the console collection.
/// </summary>
public sealed class LoopbackBucket : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-bucket-" + Guid.NewGuid().ToString("N"));

    public LoopbackBucket()
    {
        BucketFolder = Path.Combine(_folder, "bucket");
        OutputFolder = Path.Combine(_folder, "out");
        Directory.CreateDirectory(BucketFolder);
        Server.ServeFolder(BucketFolder);
        WebRequestSettings.For(Host.Engine).RunInline = true;
        _ = Loom.Current;
    }

    public EngineHost Host { get; } = new();

    public LoopbackHttpServer Server { get; } = new(maxRequests: 64);

    public string BucketFolder { get; }

    public string OutputFolder { get; }

    /// <summary>Whether web requests finish inside the call that makes them (the default here).</summary>
    public bool RunInline
    {
        set => WebRequestSettings.For(Host.Engine).RunInline = value;
    }

    public string Url(string relative) => Server.Url("/" + relative);

    /// <summary>Puts a file in the bucket; returns its bytes.</summary>
    public byte[] Put(string relative, string text)
    {
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(text);
        string path = Path.Combine(BucketFolder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    public string Output(string relative) => Path.Combine(OutputFolder, relative);

    /// <summary>Every file under the output folder, temporary ones included.</summary>
    public string[] OutputFiles => Directory.Exists(OutputFolder)
        ? Directory.GetFiles(OutputFolder, "*", SearchOption.AllDirectories)
        : Array.Empty<string>();

    /// <summary>Steps until the manager has no request left.</summary>
    public void StepUntilIdle(DownloadManager manager) =>
        Host.StepUntil(() => manager.CurrentDownload == null && manager.QueuedCount == 0, "the downloads to end");

    public void Dispose()
    {
        Server.Dispose();
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
