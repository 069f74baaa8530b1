/*
 * Checks GET requests over loopback HTTP and file URLs: their bytes, text, status, errors, size
 * caps, digests and download files. The constructor prepares a temporary folder and two server
 * paths, and Dispose removes them after each test. Most tests pass a started request through
 * Finished, which polls it to its end, so the results are read only once it is done. Capped does
 * the same for requests with a body limit and, optionally, a target file.
 */
using System.Text;
using Vexel.Tests.Support;

namespace Vexel.Tests.Networking;

/// <summary>GETs against a loopback server and the file system, waited for without any engine frame.</summary>
public sealed class WebRequestTests : IDisposable
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);
    private readonly LoopbackHttpServer _server = new();
    /// <summary>
    /// A new GUID for each test instance keeps tests from finding each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexel-web-" + Guid.NewGuid().ToString("N"));

    public WebRequestTests()
    {
        Directory.CreateDirectory(_folder);
        // The é takes two bytes in UTF-8, so the body is 6 bytes for 5 characters, and a wrong
        // decoding would show in the text.
        _server.Add("/file", Encoding.UTF8.GetBytes("héllo"));
        _server.Add("/sized", new byte[40_000]);
    }

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void AnAnsweredGetHasItsBytesTextStatusAndFullProgress()
    {
        using WebRequest request = Finished(WebRequest.Get(_server.Url("/file")));
        Assert.Null(request.error);
        Assert.Equal(200, request.responseCode);
        Assert.Equal("héllo", request.text);
        Assert.Equal(Encoding.UTF8.GetBytes("héllo"), request.bytes);
        Assert.Equal(1f, request.downloadProgress);
    }

    [Fact]
    public void ABodyWithoutAnnouncedLengthIsReadToTheEnd()
    {
        using WebRequest request = Finished(WebRequest.Get(_server.Url("/unsized")));
        Assert.Null(request.error);
        Assert.Equal(new byte[40_000], request.bytes);
        // Full progress is reported even though no length was announced to measure it against.
        Assert.Equal(1f, request.downloadProgress);
    }

    [Fact]
    public void ARedirectIsFollowedAndTheFinalUrlIsKept()
    {
        using WebRequest request = Finished(WebRequest.Get(_server.Url("/redirect")));
        Assert.Equal(200, request.responseCode);
        // The request's url changes from the one asked for to the one that answered.
        Assert.Equal(_server.Url("/file"), request.url);
        Assert.Equal("héllo", request.text);
    }

    [Theory]
    [InlineData("/status/404", 404)]
    [InlineData("/status/500", 500)]
    [InlineData("/missing", 404)]
    public void AnErrorStatusIsNoTransportErrorButIsReported(string path, int status)
    {
        using WebRequest request = Finished(WebRequest.Get(_server.Url(path)));
        // A server that answers 404 or 500 has still answered: error stays null, so callers must
        // look at responseCode as well.
        Assert.Null(request.error);
        Assert.Equal(status, request.responseCode);
        Assert.NotEmpty(request.bytes);
    }

    [Fact]
    public void AStalledRequestStaysOpenUntilDisposedThenEndsWithAnError()
    {
        // Not passed through Finished, since this address gives no answer and the wait would run
        // out.
        WebRequest request = WebRequest.Get(_server.Url("/stall"));
        Assert.False(request.isDone);
        Assert.Empty(request.bytes);
        request.Dispose();
        // Disposing aborts the request, and it can still be polled and read afterwards to learn
        // how it ended.
        Assert.True(request.Poll(Bound));
        Assert.Equal("Request aborted", request.error);
        Assert.Empty(request.bytes);
    }

    [Fact]
    public void ARefusedConnectionEndsWithATransportError()
    {
        // Taken before the server is shut down; the request then goes to a port where nothing
        // listens any more. The test's own Dispose disposes the server a second time.
        int port = _server.Port;
        _server.Dispose();
        using WebRequest request = Finished(WebRequest.Get($"http://127.0.0.1:{port}/file"));
        Assert.False(string.IsNullOrEmpty(request.error));
        Assert.Equal(WebRequest.NoAnswerCode, request.responseCode);
    }

    [Fact]
    public void FileUrlsReadTheFileWithTheSlashesTheAssetPathsUse()
    {
        // The space in the name goes into the URL unescaped and must still lead to the file.
        string file = Path.Combine(_folder, "a b.txt");
        File.WriteAllText(file, "local");
        using WebRequest found = Finished(WebRequest.Get("file:///" + file));
        using WebRequest missing = Finished(WebRequest.Get("file:///" + Path.Combine(_folder, "none.txt")));
        // A file has no HTTP status, so its code stays 0 on success, and error alone tells a file
        // found from one missing.
        Assert.Equal(("local", (string?)null, 0L), (found.text, found.error, found.responseCode));
        Assert.False(string.IsNullOrEmpty(missing.error));
        Assert.Empty(missing.bytes);
    }

    // A waited GET of a file is read on the caller's thread, so it has ended, answer or error, when it returns; an
    // address goes out as any GET does and is waited for.
    [Fact]
    public void AWaitedGetHasEndedWhenItReturnsWithTheFileTheErrorOrTheAnswer()
    {
        string file = Path.Combine(_folder, "waited.txt");
        File.WriteAllText(file, "local");
        // Compared below with the thread that runs the end callback of a plain send.
        int caller = Environment.CurrentManagedThreadId;
        int? endedOn = null;
        using var ended = new ManualResetEventSlim();

        using WebRequest found = WebRequest.GetAndWait("file:///" + file);
        using WebRequest missing = WebRequest.GetAndWait("file:///" + Path.Combine(_folder, "none.txt"));
        using WebRequest answered = WebRequest.GetAndWait(_server.Url("/file"));
        WebRequest again = WebRequest.Create("file:///" + file, "GET");
        again.SendWebRequest(_ =>
        {
            endedOn = Environment.CurrentManagedThreadId;
            ended.Set();
        });

        // Checked without polling, since GetAndWait has to return a request that has already
        // ended.
        Assert.Equal((true, "local", (string?)null), (found.isDone, found.text, found.error));
        Assert.True(missing.isDone);
        Assert.False(string.IsNullOrEmpty(missing.error));
        Assert.Equal((true, 200L), (answered.isDone, answered.responseCode));
        // A plain send of a file still goes to the pool.
        Assert.True(ended.Wait(Bound));
        // Read only after the event is set, so endedOn has its value by now.
        Assert.NotEqual(caller, endedOn);
        again.Dispose();
    }

    // A body announced past the cap, one that grows past it unannounced, and a file: each stops at the cap.
    [Theory]
    [InlineData("/sized", false)]
    [InlineData("/unsized", false)]
    [InlineData("/sized", true)]
    [InlineData("/unsized", true)]
    [InlineData("file", true)]
    public void ABodyPastItsCapEndsWithAnErrorAndLeavesNoFile(string path, bool toFile)
    {
        string target = Path.Combine(_folder, "body.bin");
        using WebRequest request = Capped(path, 39_999, toFile ? target : null);

        // The body is 40,000 bytes, one more than the cap, so even the smallest excess is refused.
        Assert.Equal("The answer is over its cap of 39999 bytes", request.error);
        // What was read before the cap was hit is not handed out: neither bytes nor digest remain.
        Assert.Empty(request.bytes);
        Assert.Null(request.bodySha256);
        Assert.False(File.Exists(target));
    }

    [Theory]
    [InlineData("/sized")]
    [InlineData("/unsized")]
    [InlineData("file")]
    public void ABodyStreamedToAFileIsWrittenAndHashedAsItComes(string path)
    {
        string target = Path.Combine(_folder, "body.bin");
        using WebRequest request = Capped(path, 40_000, target);

        // A body of exactly the cap is accepted, so the limit is inclusive.
        Assert.Null(request.error);
        // With a download path the body goes to the file only and is not also held in memory.
        Assert.Empty(request.bytes);
        Assert.Equal(new byte[40_000], File.ReadAllBytes(target));
        Assert.Equal(Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(new byte[40_000])),
            request.bodySha256);
    }

    // A body kept in memory is hashed only when asked, and a resend's digest is of the resend's body.
    [Theory]
    [InlineData("/sized")]
    [InlineData("/unsized")]
    [InlineData("file")]
    public void ABodyKeptInMemoryHasTheDigestOfItsBytes(string path)
    {
        using WebRequest request = Capped(path, 40_000, null);
        string first = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(new byte[40_000]));
        Assert.Equal((first, 40_000), (request.bodySha256, request.bytes.Length));

        // The resend below is tried for the two server paths only.
        if (path == "file") return;
        // With the cap back at zero no digest is made, and the null below also shows that the
        // first attempt's digest does not linger.
        request.maxBodyBytes = 0;
        Finished(request.SendWebRequest());
        Assert.Null(request.bodySha256);
    }

    /// <summary>
    /// Sends a GET with a body cap and waits for its end. The source file is written on every call
    /// but read only when path is "file"; it holds 40,000 zero bytes, the same content the tests
    /// expect from the server paths. A null downloadPath keeps the body in memory.
    /// </summary>
    private WebRequest Capped(string path, long cap, string? downloadPath)
    {
        string source = Path.Combine(_folder, "source.bin");
        File.WriteAllBytes(source, new byte[40_000]);
        string url = path == "file" ? "file://" + source : _server.Url(path);
        WebRequest request = WebRequest.Create(url, "GET");
        // Cap and target are set before the send, so that they apply to this attempt.
        request.maxBodyBytes = cap;
        request.downloadPath = downloadPath;
        return Finished(request.SendWebRequest());
    }

    /// <summary>
    /// Hands the same request back, so a test can create, await and own it in a single using
    /// declaration. A request still running at the bound fails the test instead of hanging it.
    /// </summary>
    private static WebRequest Finished(WebRequest request)
    {
        Assert.True(request.Poll(Bound), "the request did not end within the bound");
        Assert.True(request.isDone);
        return request;
    }
}
