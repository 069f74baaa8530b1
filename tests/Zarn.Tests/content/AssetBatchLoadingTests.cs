/*
 * Checks that one unprocessable asset does not stall the asynchronous load queue. Each request
 * forms a batch, each frame stepped here finishes one batch, and the handlers append a line to a
 * shared list, so the list shows both order and content.
 */
using Framework.AssetManagement;
using Vexel;

namespace Zarn.Tests.content;

/// <summary>Batch loading through the dispatcher's routine when an asset of a batch cannot be processed.</summary>
public sealed class AssetBatchLoadingTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-assets-" + Guid.NewGuid().ToString("N"));

    public AssetBatchLoadingTests()
    {
        string root = Path.Combine(_folder, "content");
        Directory.CreateDirectory(root);
        File.WriteAllText(Path.Combine(root, "ok.txt"), "fine");
        File.WriteAllText(Path.Combine(root, "broken.qrs"), "global int score = 1;");
        // The folders must be configured before the manager is created over them.
        AssetManager.Configure(root, Path.Combine(_folder, "persistent"));
        AssetManager.Instantiate();
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void AnAssetThatFailsToProcessLoadsAsNoneAndTheBatchesBehindItStillLoad()
    {
        var calls = new List<string>();
        var assets = AssetManager.Instance!;
        // The good file comes after the broken one in the batch, so its load shows that the
        // failure skips one asset and not the rest.
        assets.GetAssetAsync(["broken.qrs", "ok.txt"], Record(calls, "first"), LoadPriority.Normal);
        assets.GetAssetAsync(["ok.txt"], Record(calls, "second"), LoadPriority.Normal);

        _host.Step();
        Assert.Equal(["first broken.qrs=none ok.txt=4"], calls);
        Assert.Contains(_host.Errors, e => e.Contains("Cannot declare global variable"));
        _host.Step();
        Assert.Equal(["first broken.qrs=none ok.txt=4", "second ok.txt=4"], calls);

        // A request made after the queue has drained shows that it starts up again.
        assets.GetAssetAsync(["ok.txt"], Record(calls, "third"), LoadPriority.Normal);
        _host.Step();
        Assert.Equal("third ok.txt=4", calls[^1]);
    }

    /// <summary>
    /// Writes the byte count of each raw result, so "fine" gives 4; anything that is not a byte
    /// array shows as none.
    /// </summary>
    private static MultiCastAssetHandler Record(List<string> calls, string name) => new(result =>
        calls.Add(name + " " + string.Join(" ", result.AssetsId.Select(
            id => id + "=" + (result.Get(id) is byte[] bytes ? bytes.Length.ToString() : "none")))));
}
