using System.Text.RegularExpressions;
using MessagePack;
using Vexel;

namespace Online;

/// <summary>
/// The answer body as a request-error warning shows it, never with a credential: the answers of the login
/// functions ("auth-*"), of "uuid" and of the keyring service are left out; any other is shown as text up to
/// <see cref="MaxLength"/> characters, a MessagePack body in its JSON form, with the values of "accountToken",
/// "apiToken" and "token" replaced by "***".
/// </summary>
internal static partial class RequestLogBody
{
    public const int MaxLength = 512;

    public const string Hidden = "(answer not shown)";

    public const string Masked = "\"***\"";

    public static string Show(WebRequest request)
    {
        if (Withheld(request.url)) return Hidden;
        byte[] body = request.downloadHandler?.data ?? request.bytes;
        if (body.Length == 0) return string.Empty;
        string? text = AsText(body, request.GetResponseHeader("Content-Type"));
        if (text == null) return "(" + body.Length + " bytes, not text)";
        text = Secrets().Replace(text, static m => m.Groups[1].Value + Masked);
        return text.Length <= MaxLength ? text : text[..MaxLength];
    }

    private static bool Withheld(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)) return true;
        string path = uri.AbsolutePath;
        string functionPrefix = "/" + OnlineCore.Env + "-";
        if (path.StartsWith(functionPrefix, StringComparison.Ordinal))
        {
            string name = path[functionPrefix.Length..];
            if (name.StartsWith("auth-", StringComparison.Ordinal) || name == "uuid") return true;
        }
        return path.StartsWith("/api/keyring", StringComparison.Ordinal);
    }

    // A MessagePack answer (by its type, or one that is not UTF-8 text) is shown in its JSON form, where the
    // credentials' values can be found; a body that is neither is not shown at all.
    private static string? AsText(byte[] body, string? contentType)
    {
        bool packed = contentType != null && contentType.Contains(MessagePackHelper.ContentType, StringComparison.OrdinalIgnoreCase);
        if (!packed && Utf8(body) is { } text) return text;
        try
        {
            var output = new System.Buffers.ArrayBufferWriter<byte>(body.Length * 2);
            JsonBridge.ToJson(body, output, MessagePackProtocol.Options);
            return System.Text.Encoding.UTF8.GetString(output.WrittenSpan);
        }
        catch (Exception e) when (e is MessagePackSerializationException or EndOfStreamException
                                      or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    private static string? Utf8(byte[] body)
    {
        try
        {
            return new System.Text.UTF8Encoding(false, true).GetString(body);
        }
        catch (System.Text.DecoderFallbackException)
        {
            return null;
        }
    }

    [GeneratedRegex("(\"(?:accountToken|apiToken|token)\"\\s*:\\s*)(?:\"(?:[^\"\\\\]|\\\\.)*\"|[^,}\\]\\s]+)")]
    private static partial Regex Secrets();
}
