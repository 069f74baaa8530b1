using Quorbel.Serialization;

namespace Online.Legacy;

public sealed partial class WebRequest
{
    public static WebRequest GetMessage(string? url) => Accepting(new WebRequest(METHOD_GET, url));

    public static WebRequest GetMessageWithAuth(string? url) => WithToken(GetMessage(url));

    public static WebRequest PostMessage(string? url, byte[]? data) =>
        Accepting(new WebRequest(METHOD_POST, url, CONTENT_TYPE_MSGPACK, data));

    public static WebRequest PostMessageWithAuth(string? url, byte[]? data) => WithToken(PostMessage(url, data));

    public static WebRequest PutMessageWithAuth(string? url, byte[]? data) =>
        WithToken(Accepting(new WebRequest(METHOD_PUT, url, CONTENT_TYPE_MSGPACK, data)));

    public static WebRequest PutBytesWithAuth(string? url, string contentType, byte[]? data)
    {
        var request = WithToken(Accepting(new WebRequest(METHOD_PUT, url, contentType, data)));
        request.SetHeader(CONTENT_TYPE_HEADER, contentType);
        return request;
    }

    /// <summary>Posts <paramref name="obj"/> written as its positional array.</summary>
    /// <exception cref="Exception">Whatever writing the record throws reaches the caller.</exception>
    public static WebRequest PostObjectAsMessage(string? url, IMessagePackable obj) =>
        PostMessage(url, LegacyCoding.Pack(obj));

    public static WebRequest PostObjectAsMessageWithAuth(string? url, IMessagePackable obj) =>
        WithToken(PostObjectAsMessage(url, obj));

    public static WebRequest PostObjectAsMessageWithOptionalAuth(string? url, IMessagePackable obj) =>
        WithOptionalToken(PostObjectAsMessage(url, obj));

    public static WebRequest PutObjectAsMessageWithAuth(string? url, IMessagePackable obj) =>
        PutMessageWithAuth(url, LegacyCoding.Pack(obj));

    /// <summary>Any method; the message written as its array when there is one, else no body.</summary>
    public static WebRequest RequestWithOptionalAuth(string method, string? url, IMessagePackable? message)
    {
        var request = message == null
            ? new WebRequest(method, url)
            : new WebRequest(method, url, CONTENT_TYPE_MSGPACK, LegacyCoding.Pack(message));
        return WithOptionalToken(Accepting(request));
    }

    private static WebRequest Accepting(WebRequest request)
    {
        request.SetHeader(ACCEPT_HEADER, CONTENT_TYPE_MSGPACK);
        return request;
    }

    // Before a login the token is null: the header is left out, and a missing token is not worth a line.
    private static WebRequest WithToken(WebRequest request)
    {
        request.SetHeader(AUTH_HEADER, AuthToken);
        return request;
    }

    private static WebRequest WithOptionalToken(WebRequest request) =>
        AuthToken == null ? request : WithToken(request);
}
