using Quorbel.Logging;

namespace Online.Legacy;

/// <summary>
/// One HTTP request of the legacy client: method, address, headers and an optional body, made by the factories
/// (<see cref="GetMessage"/> and the rest), sent through <see cref="Send"/> and read once it has ended. Main
/// thread only.
/// </summary>
public sealed partial class WebRequest
{
    /// <summary>How far a request got, and how it ended.</summary>
    public enum RequestStatus
    {
        CREATED = 0,
        SENDING = 1,
        FINISHED = 2,
        CLIENT_FAILURE = 3,
        CLIENT_THROTTLED = 4,
        NETWORK_FAILURE = 5,
        CLIENT_BAD_REQUEST = 6,
        SERVER_FAILURE = 7,
        SERVER_UNAVAILABLE = 8,
        SERVER_UNAUTHORIZED = 9,
        SERVER_FORBIDDEN = 10,
    }

    public const string METHOD_GET = "GET";
    public const string METHOD_POST = "POST";
    public const string METHOD_PUT = "PUT";
    public const string METHOD_DELETE = "DELETE";
    public const string ACCEPT_HEADER = "Accept";
    public const string CONTENT_TYPE_HEADER = "Content-Type";
    public const string CONTENT_TYPE_JSON = "application/json";
    public const string CONTENT_TYPE_MSGPACK = "application/x-msgpack";
    public const string AUTH_HEADER = "Authorization";
    public const string LOG_CATEGORY = "online";
    public const string APP_ID_HEADER = "X-QR-AppId";

    private readonly List<KeyValuePair<string, string>> headers = new();
    private readonly byte[]? body;
    private string contentType = CONTENT_TYPE_JSON;
    private WebRequestResponse? response;

    public WebRequest(string method, string? url)
    {
        Method = method;
        Url = url;
        SetHeader(APP_ID_HEADER, OnlineBehaviour.Instance?.applicationId);
    }

    public WebRequest(string method, string? url, string contentType, byte[]? data)
    {
        Method = method;
        Url = url;
        body = data;
        this.contentType = contentType;
        SetHeader(CONTENT_TYPE_HEADER, contentType);
        SetHeader(APP_ID_HEADER, OnlineBehaviour.Instance?.applicationId);
    }

    /// <summary>The token of the current legacy login, sent bare; null until a login sets it.</summary>
    public static string? AuthToken
    {
        get => LegacyWorld.Current.AuthToken;
        set => LegacyWorld.Current.AuthToken = value;
    }

    public string Method { get; set; }

    public string? Url { get; set; }

    /// <summary>The label of this request's log lines.</summary>
    public string Tag { get; set; } = "Unknown";

    public RequestStatus Status { get; set; } = RequestStatus.CREATED;

    /// <summary>The body's content type.</summary>
    public string ContentType => contentType;

    public byte[]? Body => body;

    /// <summary>The headers in the order they were set.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Headers => headers;

    public WebRequestResponse? Response => response;

    public long ResponseCode => response?.status ?? 0;

    public bool FinishedOk => Status == RequestStatus.FINISHED;

    public bool ResponseCodeOk => response != null && response.status is >= 200 and <= 299;

    public bool ClientError => Status == RequestStatus.CLIENT_BAD_REQUEST;

    public ulong BytesDownloaded => response?.downloadedBytes ?? 0;

    public ulong BytesUploaded => response?.uploadedBytes ?? 0;

    /// <summary>The header's value, or null when it is not set.</summary>
    public string? GetHeader(string name)
    {
        int at = IndexOf(name);
        return at < 0 ? null : headers[at].Value;
    }

    /// <summary>
    /// Stores a header (replacing one of the same name); a content type also becomes the body's. "Content-Length"
    /// is the transport's and is ignored. A missing name or value sets nothing and, but for a missing token, logs.
    /// </summary>
    public void SetHeader(string? name, string? val)
    {
        if (string.Equals(name, "Content-Length", StringComparison.OrdinalIgnoreCase)) return;
        if (name == null || val == null)
        {
            if (name != AUTH_HEADER) Logger.Error("Trying to set a header with null key or value {0}: {1}", name, val);
            return;
        }
        int at = IndexOf(name);
        if (at >= 0) headers[at] = new(headers[at].Key, val);
        else headers.Add(new(name, val));
        if (name.ToLowerInvariant() == "content-type") contentType = val;
    }

    /// <summary>The body as UTF-8 text once answered; null before.</summary>
    public string? getResponseString() =>
        response is { isDone: true } done ? System.Text.Encoding.UTF8.GetString(done.body ?? []) : null;

    private int IndexOf(string name)
    {
        for (int i = 0; i < headers.Count; i++)
        {
            if (string.Equals(headers[i].Key, name, StringComparison.OrdinalIgnoreCase)) return i;
        }
        return -1;
    }

    private static Logger Logger => Online.Logger;
}
