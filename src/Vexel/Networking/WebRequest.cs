using System.Net.Http.Headers;
using System.Text;

namespace Vexel;

/// <summary>
/// A request of an "http://", "https://" or "file:///" URL, waited for on the thread pool with one shared HTTP client:
/// a GET at once through <see cref="Get"/>, or any method with headers and a body through <see cref="Create"/> and
/// <see cref="SendWebRequest()"/>. Poll <see cref="isDone"/> (or yield the request from a routine); an attempt's
/// results are published before it turns true and do not change until the request is sent again. The request
/// needs no frame to progress, so a caller may also wait on it with <see cref="Poll"/>. Create, send and read on
/// the main thread; the work itself runs elsewhere. The <see cref="AsyncOperation.completed"/> event is not
/// raised: nothing on the main thread sees the end first. A request has no time-out of its own: the shared
/// client's apply (15 s to connect, 60 s for the whole attempt). TLS certificates are always validated.
/// </summary>
public sealed partial class WebRequest : AsyncOperation, IDisposable
{
    private CancellationTokenSource _cancel = new();
    private ManualResetEventSlim _finished = new(false);
    private volatile bool _isDone;
    private long _received;
    private long _expected = -1;
    private byte[]? _bytes;
    private string? _charSet;
    private string? _text;

    private WebRequest(string url, string method)
    {
        this.url = url;
        _requestUrl = url;
        this.method = method;
    }

    /// <summary>The URL; after completion, the final one after redirects.</summary>
    public string url { get; private set; }

    /// <summary>True once the request has ended: answered, failed or disposed.</summary>
    public override bool isDone => _isDone;

    /// <summary>The transport error text (no connection, unreadable file, cancelled); null when none.</summary>
    public string? error { get; private set; }

    /// <summary>
    /// The HTTP status code once answered; 0 for files and before an attempt has ended;
    /// <see cref="NoAnswerCode"/> when an HTTP attempt got no whole answer.
    /// </summary>
    public long responseCode { get; private set; }

    /// <summary>0 to 1: bytes received over the announced length (0 while unknown); 1 once done.</summary>
    public float downloadProgress => _isDone ? 1f
        : Interlocked.Read(ref _expected) is > 0 and var expected
            ? Math.Clamp(Interlocked.Read(ref _received) / (float)expected, 0f, 1f)
            : 0f;

    /// <summary>The body received; empty before completion and after an error.</summary>
    public byte[] bytes => _isDone ? _bytes ?? Array.Empty<byte>() : Array.Empty<byte>();

    /// <summary>
    /// The body decoded with the answer's character set (UTF-8 when none); empty before completion. Decoded on
    /// first read, so callers that only want the bytes never pay for it.
    /// </summary>
    public string text => !_isDone ? string.Empty : _text ??= DecodeText(_bytes ?? Array.Empty<byte>(), _charSet);

    /// <summary>
    /// Starts a GET of <paramref name="url"/> and returns the request: running (see <see cref="SendWebRequest()"/>), or already
    /// done when the current engine runs its requests inline (<see cref="WebRequestSettings.RunInline"/>).
    /// </summary>
    public static WebRequest Get(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        return new WebRequest(url, "GET").SendWebRequest();
    }

    /// <summary>
    /// A GET the caller waits for, returned ended: a file is read on the calling thread, since the caller would only
    /// wait for a pool thread to do it (and, while start-up keeps the pool busy, for one to come free); anything else
    /// is sent as <see cref="Get"/> sends it and waited for.
    /// </summary>
    public static WebRequest GetAndWait(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        var request = new WebRequest(url, "GET");
        request.SendWebRequest(null, inline: IsFileUrl(url));
        while (!request.Poll(Timeout.InfiniteTimeSpan))
        {
        }
        return request;
    }

    /// <summary>
    /// Waits up to <paramref name="timeout"/> for the request to end and tells whether it has. A blocking wait
    /// for the few callers that must read a file before going on; everyone else polls <see cref="isDone"/>.
    /// </summary>
    public bool Poll(TimeSpan timeout) => _isDone || _finished.Wait(timeout);

    /// <summary>Cancels a running request (it ends with an error) and lets go of its resources.</summary>
    public void Dispose()
    {
        _disposed = true;
        // The source is never disposed, so a late cancel from here can't race the worker's own ending.
        if (!_isDone) _cancel.Cancel();
    }

    // Inline runs complete synchronously (no await ever suspends); pool runs use the asynchronous socket paths.
    private async ValueTask RunAsync(bool synchronous)
    {
        try
        {
            if (TryGetFilePath(url, out string? path)) ReadFile(path!);
            else await DownloadAsync(synchronous).ConfigureAwait(false);
        }
        catch (Exception) when (_cancel.IsCancellationRequested)
        {
            error = "Request aborted";
        }
        catch (OperationCanceledException)
        {
            error = "Request timeout";
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException
            or UnauthorizedAccessException or NotSupportedException or InvalidOperationException
            or UriFormatException or ArgumentException)
        {
            error = failure.Message;
        }
        finally
        {
            // Whatever escaped the handlers above, the request ends: a pool run has nobody to rethrow to.
            if (_bytes == null) error ??= "Request failed";
            if (error != null) _bytes = null;
            // A status without its whole body is no answer either: callers must not take half a body for one.
            if (error != null && !IsFileUrl(url)) responseCode = NoAnswerCode;
            if (error == null) downloadHandler?.Fill(_bytes!, _charSet);
            _isDone = true;
            _finished.Set();
        }
        _ended?.Invoke(this);
    }

    private void ReadFile(string path)
    {
        using FileStream file = File.OpenRead(path);
        Interlocked.Exchange(ref _expected, file.Length);
        byte[] data = ReadBodyAsync(file, file.Length, true).AsTask().GetAwaiter().GetResult();
        Complete(data, null);
    }

    private async ValueTask DownloadAsync(bool synchronous)
    {
        using HttpRequestMessage message = BuildMessage();
        using HttpResponseMessage response = synchronous
            ? Client.Send(message, HttpCompletionOption.ResponseHeadersRead, _cancel.Token)
            : await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, _cancel.Token)
                .ConfigureAwait(false);
        responseCode = (long)response.StatusCode;
        url = response.RequestMessage?.RequestUri?.ToString() ?? url;
        KeepResponseHeaders(response);
        Interlocked.Exchange(ref _expected, response.Content.Headers.ContentLength ?? -1);
        using Stream body = synchronous
            ? response.Content.ReadAsStream(_cancel.Token)
            : await response.Content.ReadAsStreamAsync(_cancel.Token).ConfigureAwait(false);
        // A blocking read sees no token: a cancel ends it by closing the answer under it.
        using CancellationTokenRegistration abort = _cancel.Token.Register(static r => ((IDisposable)r!).Dispose(),
            response);
        byte[] data = await ReadBodyAsync(body, Interlocked.Read(ref _expected), synchronous).ConfigureAwait(false);
        Complete(data, response.Content.Headers.ContentType);
    }

    private void Complete(byte[] data, MediaTypeHeaderValue? contentType)
    {
        _bytes = data;
        _charSet = contentType?.CharSet;
    }

    internal static string DecodeText(byte[] data, string? charSet)
    {
        Encoding encoding = Encoding.UTF8;
        if (!string.IsNullOrEmpty(charSet))
        {
            try
            {
                encoding = Encoding.GetEncoding(charSet.Trim('"'));
            }
            catch (ArgumentException)
            {
                // An unknown character set reads as UTF-8, which most servers mean anyway.
            }
        }
        ReadOnlySpan<byte> body = data;
        ReadOnlySpan<byte> preamble = encoding.Preamble;
        if (!preamble.IsEmpty && body.StartsWith(preamble)) body = body[preamble.Length..];
        return encoding.GetString(body);
    }

    private static bool IsFileUrl(string url) => url.StartsWith("file:", StringComparison.OrdinalIgnoreCase);

    private static bool TryGetFilePath(string url, out string? path)
    {
        path = null;
        if (!IsFileUrl(url)) return false;
        // "file:///" + an absolute folder gives more slashes than a URI parser accepts: take the path as it is.
        string rest = url["file://".Length..];
        if (OperatingSystem.IsWindows())
        {
            path = rest.TrimStart('/');
            if (path.Length < 2 || path[1] != ':') path = "/" + path;
        }
        else
        {
            path = "/" + rest.TrimStart('/');
        }
        return true;
    }
}
