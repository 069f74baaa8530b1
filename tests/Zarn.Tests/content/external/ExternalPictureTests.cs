/*
 * Exercises picture downloads by web address and by storage path, using a real loopback HTTP
 * server and a file cache on disk. The constructor points the static cache at a folder of its own
 * and makes web requests run inline. Each test then issues requests, steps the host where an
 * answer needs frames, and compares three records: the answers collected by the callback, the
 * transfers counted by the server or fake storage, and the files in the cache folder.
 */
using System.Collections;
using Framework.AssetManagement;
using Framework.Core;
using Framework.IO;
using Vexel;
using Vexel.Tests.Support;
using Zarn.ContentBuilder.Atlas;

namespace Zarn.Tests.content.external;

/// <summary>Pictures by address and by storage path through the file cache, on a loopback server.</summary>
public sealed class ExternalPictureTests : IDisposable
{
    /// <summary>
    /// Encodes 2 by 3 pixels of 4 bytes, 24 in total. An answer with width 2 therefore means this
    /// picture arrived, and a null width means no picture.
    /// </summary>
    private static readonly byte[] Picture = PngWriter.Encode(2, 3, new byte[2 * 3 * 4]);

    private readonly string _persistent =
        Path.Combine(Path.GetTempPath(), "zarn-pictures-" + Guid.NewGuid().ToString("N"));
    private readonly EngineHost _host = new();
    private readonly LoopbackHttpServer _server = new(maxRequests: 16);
    private readonly List<(int? Width, string Url)> _answers = new();

    public ExternalPictureTests()
    {
        FileCache.Configure(_persistent);
        WebRequestSettings.For(_host.Engine).RunInline = true;
        _ = Loom.Current;
    }

    /// <summary>
    /// Server and host stop before the folder goes. The cache setting is static and would outlive
    /// this instance, so it is taken back before the delete.
    /// </summary>
    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
        FileCache.Configure(null);
        if (Directory.Exists(_persistent)) Directory.Delete(_persistent, recursive: true);
    }

    private void Answer(Texture2D? texture, string url) => _answers.Add((texture?.width, url));

    private void Request(string url) => AssetManager.Instance.DownloadExternalUrl(url, 0, Answer);

    [Fact]
    public void ACachedAddressCallsBackAtOnceWithoutATransfer()
    {
        _server.Add("/pics/a%20b.png", Picture);
        string url = _server.Url("/pics/a%20b.png");
        Request(url);
        _host.StepUntil(() => _answers.Count == 1, "the first download");

        // No step follows this request, so the second answer can only come from a callback made
        // inside the call itself.
        Request(url);

        Assert.Equal(new (int?, string)[] { (2, url), (2, url) }, _answers);
        Assert.Equal(1, _server.RequestCount);
        string file = Assert.Single(Directory.GetFiles(FileCache.CachePath));
        // The cache name is built from the unescaped path without the host, so %20 in the address
        // counts as a space.
        Assert.Equal(AssetManagerExternalUrlExtension.CacheFile("/pics/a b.png"), Path.GetFileName(file));
    }

    [Fact]
    public void ProfilePictureAddressesThatDifferAfterTheFirstAmpersandShareAFile()
    {
        // Makes the loopback server count as the profile picture host. Its addresses then cache as
        // /pic/asid/42, which leaves height out, so 50 and 99 meet in one file.
        SystemCore.config.ProfilePictureHost = "127.0.0.1";
        _server.Add("/pic/?asid=42&height=50", Picture);
        Request(_server.Url("/pic/?asid=42&height=50"));
        _host.StepUntil(() => _answers.Count == 1, "the first download");

        Request(_server.Url("/pic/?asid=42&height=99"));

        Assert.Equal(2, _answers.Count);
        Assert.Equal(1, _server.RequestCount);
        Assert.Equal("/pic/asid/42", AssetManagerExternalUrlExtension.CacheName(
            new Uri("http://127.0.0.1/pic/?asid=42&height=50"), "http://127.0.0.1/pic/?asid=42&height=50"));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/a.png")]
    [InlineData("pics/relative.png")]
    public void AnAddressThatIsNoWebAddressIsRefusedWithNoPicture(string url)
    {
        Request(url);

        Assert.Equal(new (int?, string)[] { (null, url) }, _answers);
        Assert.Empty(Directory.GetFiles(FileCache.CachePath));
        Assert.Contains(_host.Console.Lines, l => l.Kind == LogKind.Error && l.Message.Contains(url));
    }

    [Fact]
    public void AFailedDownloadCallsBackWithNoPictureAndCachesNothing()
    {
        _server.Fail("/missing.png", 404);
        string url = _server.Url("/missing.png");

        Request(url);
        _host.StepUntil(() => _answers.Count == 1, "the failed download");

        Assert.Equal(new (int?, string)[] { (null, url) }, _answers);
        Assert.Empty(Directory.GetFiles(FileCache.CachePath));
        // An empty address gives no answer, and a null callback must be tolerated, so the count
        // stays at one.
        Request(string.Empty);
        AssetManager.Instance.DownloadExternalUrl(url, 0, null);
        Assert.Single(_answers);
    }

    [Fact]
    public void AStoragePictureIsFetchedOnceAndAFailedOneNeverCallsBack()
    {
        var storage = new FakeMediaStorage { ["avatars/7.png"] = Picture };
        AssetManagerExternalUrlExtension.SetMediaStorage(storage);

        AssetManager.Instance.DownloadFromStorage("avatars/7.png", 0, Answer);
        AssetManager.Instance.DownloadFromStorage("avatars/none.png", 0, Answer);
        // The fake storage waits one frame before it answers, so the first picture reaches the
        // cache only after stepping.
        _host.Step(1f / 60f, 3);
        AssetManager.Instance.DownloadFromStorage("avatars/7.png", 0, Answer);

        Assert.Equal(new (int?, string)[] { (2, "avatars/7.png"), (2, "avatars/7.png") }, _answers);
        // One fetch is for 7.png and one for none.png; the repeated 7.png adds none.
        Assert.Equal(2, storage.Fetches);
        Assert.Single(Directory.GetFiles(FileCache.CachePath));
    }

    private sealed class FakeMediaStorage : Dictionary<string, byte[]>, IMediaStorage
    {
        public int Fetches { get; private set; }

        public IEnumerator Fetch(string path, Action<byte[]?> done)
        {
            // This is an iterator, so the count rises when the coroutine is first advanced, not
            // when Fetch is called.
            Fetches++;
            yield return null;
            done(TryGetValue(path, out byte[]? bytes) ? bytes : null);
        }
    }
}
