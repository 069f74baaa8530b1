using System.Net.Http.Headers;

namespace Vexel;

public sealed partial class WebRequest
{
    /// <summary>
    /// <see cref="responseCode"/> of an HTTP attempt that got no whole answer (refused, dropped, name not
    /// resolved, cancelled): outside 100 to 599, and distinct from 0, which means the attempt has not ended.
    /// </summary>
    public const long NoAnswerCode = -1;

    private readonly List<KeyValuePair<string, string>> _headers = new();
    private readonly string _requestUrl;
    private Dictionary<string, string>? _responseHeaders;
    private bool _sent;
    private bool _disposed;
    private Action<WebRequest>? _ended;

    /// <summary>The method: "GET", "POST", "PUT", "DELETE" or any other token.</summary>
    public string method { get; }

    /// <summary>The body to send, or null for none. Set before <see cref="SendWebRequest()"/>.</summary>
    public UploadBody? uploadHandler { get; set; }

    /// <summary>Where the answer's body goes as well, or null; filled before <see cref="isDone"/> turns true.</summary>
    public DownloadBuffer? downloadHandler { get; set; }

    /// <summary>Makes an unsent request of <paramref name="url"/> with <paramref name="method"/>.</summary>
    public static WebRequest Create(string url, string method)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentException.ThrowIfNullOrEmpty(method);
        return new WebRequest(url, method.ToUpperInvariant());
    }

    /// <summary>Sets (or replaces) a request header; read when an attempt starts. "Content-Type" is the body's.</summary>
    public void SetRequestHeader(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(value);
        int at = IndexOfHeader(name);
        if (at >= 0) _headers[at] = new(name, value);
        else _headers.Add(new(name, value));
    }

    /// <summary>Removes a request header; the next attempt goes without it.</summary>
    public void RemoveRequestHeader(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        int at = IndexOfHeader(name);
        if (at >= 0) _headers.RemoveAt(at);
    }

    /// <summary>The request header's value, or null when it is not set.</summary>
    public string? GetRequestHeader(string name)
    {
        int at = IndexOfHeader(name);
        return at >= 0 ? _headers[at].Value : null;
    }

    // Names are kept once each, so the first match is the only one; a loop makes no closure per call.
    private int IndexOfHeader(string name)
    {
        for (int i = 0; i < _headers.Count; i++)
        {
            if (string.Equals(_headers[i].Key, name, StringComparison.OrdinalIgnoreCase)) return i;
        }
        return -1;
    }

    /// <summary>An answer header by name, ignoring case ("Content-Type"); null before an answer or when absent.</summary>
    public string? GetResponseHeader(string name) =>
        _isDone && _responseHeaders != null && _responseHeaders.TryGetValue(name, out string? value) ? value : null;

    /// <summary>
    /// Every answer header, names ignoring case, values as sent (repeated ones joined with ", "); empty before an
    /// answer. The map is the request's own: read it, don't change it.
    /// </summary>
    public IReadOnlyDictionary<string, string> GetResponseHeaders() =>
        _isDone && _responseHeaders != null ? _responseHeaders : EmptyHeaders;

    private static readonly Dictionary<string, string> EmptyHeaders = new();

    /// <summary>
    /// Starts an attempt: an HTTP attempt starts its send here and waits for the network on the thread pool (the
    /// caller never waits for it), a file is read on the thread pool, and either is done before this returns when
    /// the current engine runs its requests inline (<see cref="WebRequestSettings.RunInline"/>). A request that
    /// has ended may be sent again;
    /// that attempt forgets the last one's answer and goes to the URL it was created with.
    /// </summary>
    /// <exception cref="InvalidOperationException">An attempt is still running.</exception>
    /// <exception cref="ObjectDisposedException">The request was disposed.</exception>
    public WebRequest SendWebRequest() => SendWebRequest(null);

    /// <summary>
    /// Starts an attempt as <see cref="SendWebRequest()"/> does, and calls <paramref name="ended"/> once that
    /// attempt has ended, right after <see cref="isDone"/> turns true, on the thread that ended it: a pool thread, or
    /// the calling thread before this returns when the engine runs its requests inline or the attempt fails before
    /// it reaches the network (an address the client refuses). The callback owns nothing
    /// of the request's thread: it must hand what it finds to the main thread itself and must not throw.
    /// </summary>
    /// <exception cref="InvalidOperationException">An attempt is still running.</exception>
    /// <exception cref="ObjectDisposedException">The request was disposed.</exception>
    public WebRequest SendWebRequest(Action<WebRequest>? ended) => SendWebRequest(ended, inline: false);

    private WebRequest SendWebRequest(Action<WebRequest>? ended, bool inline)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_sent && !_isDone) throw new InvalidOperationException("The request is still running.");
        if (_sent) Reset();
        _sent = true;
        _ended = ended;
        if (inline || (Engine.Current is { } engine && WebRequestSettings.For(engine).RunInline)) _ = RunAsync(true);
        // A file read blocks, so it goes to the pool; an HTTP send runs here only until it first waits for the
        // network, which spares each request a hop through the pool's queue before it goes out.
        else if (IsFileUrl(_requestUrl)) ThreadPool.UnsafeQueueUserWorkItem(static r => _ = r.RunAsync(false), this, false);
        else _ = RunAsync(false);
        return this;
    }

    private void Reset()
    {
        _cancel = new CancellationTokenSource();
        _finished = new ManualResetEventSlim(false);
        url = _requestUrl;
        error = null;
        responseCode = 0;
        _bytes = null;
        _digest = null;
        _text = null;
        _charSet = null;
        _responseHeaders = null;
        Interlocked.Exchange(ref _received, 0);
        Interlocked.Exchange(ref _expected, -1);
        _isDone = false;
    }

    // Every attempt gets a message of its own: a sent message can't be sent again.
    private HttpRequestMessage BuildMessage()
    {
        var message = new HttpRequestMessage(HttpMethod.Parse(method), _requestUrl);
        if (uploadHandler is { } upload)
        {
            message.Content = new ByteArrayContent(upload.data);
            if (!string.IsNullOrEmpty(upload.contentType))
            {
                message.Content.Headers.TryAddWithoutValidation("Content-Type", upload.contentType);
            }
        }
        foreach ((string name, string value) in _headers)
        {
            if (message.Headers.TryAddWithoutValidation(name, value)) continue;
            // A body header without a body ("Content-Type" on a GET) goes out with an empty one.
            message.Content ??= new ByteArrayContent(Array.Empty<byte>());
            message.Content.Headers.Remove(name);
            message.Content.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    // The values as the server sent them: parsing every header only to show a few would cost each answer.
    private void KeepResponseHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        Add(response.Headers.NonValidated);
        Add(response.Content.Headers.NonValidated);
        _responseHeaders = headers;

        void Add(HttpHeadersNonValidated from)
        {
            foreach (KeyValuePair<string, HeaderStringValues> header in from)
            {
                headers[header.Key] = header.Value.Count == 1 ? header.Value.ToString() : string.Join(", ", header.Value);
            }
        }
    }
}
