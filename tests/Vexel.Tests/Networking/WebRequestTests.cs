using System.Text;
using Vexel.Tests.Support;

namespace Vexel.Tests.Networking;

/// <summary>GETs against a loopback server and the file system, waited for without any engine frame.</summary>
public sealed class WebRequestTests : IDisposable
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);
    private readonly LoopbackHttpServer _server = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexel-web-" + Guid.NewGuid().ToString("N"));

    public WebRequestTests()
    {
        Directory.CreateDirectory(_folder);
        _server.Add("/file", Encoding.UTF8.GetBytes("héllo"));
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
        Assert.Equal(1f, request.downloadProgress);
    }

    [Fact]
    public void ARedirectIsFollowedAndTheFinalUrlIsKept()
    {
        using WebRequest request = Finished(WebRequest.Get(_server.Url("/redirect")));
        Assert.Equal(200, request.responseCode);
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
        Assert.Null(request.error);
        Assert.Equal(status, request.responseCode);
        Assert.NotEmpty(request.bytes);
    }

    [Fact]
    public void AStalledRequestStaysOpenUntilDisposedThenEndsWithAnError()
    {
        WebRequest request = WebRequest.Get(_server.Url("/stall"));
        Assert.False(request.isDone);
        Assert.Empty(request.bytes);
        request.Dispose();
        Assert.True(request.Poll(Bound));
        Assert.Equal("Request aborted", request.error);
        Assert.Empty(request.bytes);
    }

    [Fact]
    public void ARefusedConnectionEndsWithATransportError()
    {
        int port = _server.Port;
        _server.Dispose();
        using WebRequest request = Finished(WebRequest.Get($"http://127.0.0.1:{port}/file"));
        Assert.False(string.IsNullOrEmpty(request.error));
        Assert.Equal(WebRequest.NoAnswerCode, request.responseCode);
    }

    [Fact]
    public void FileUrlsReadTheFileWithTheSlashesTheAssetPathsUse()
    {
        string file = Path.Combine(_folder, "a b.txt");
        File.WriteAllText(file, "local");
        using WebRequest found = Finished(WebRequest.Get("file:///" + file));
        using WebRequest missing = Finished(WebRequest.Get("file:///" + Path.Combine(_folder, "none.txt")));
        Assert.Equal(("local", (string?)null, 0L), (found.text, found.error, found.responseCode));
        Assert.False(string.IsNullOrEmpty(missing.error));
        Assert.Empty(missing.bytes);
    }

    private static WebRequest Finished(WebRequest request)
    {
        Assert.True(request.Poll(Bound), "the request did not end within the bound");
        Assert.True(request.isDone);
        return request;
    }
}
