using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Framework.Save;

namespace Zarn.Social;

/// <summary>
/// The player-mail payload: the UTF-8 text of the mail's object form, the same form the mailbox saves, without
/// the issuer. A reader ignores members it does not know and takes a missing member as its default.
/// </summary>
public static class MailJson
{
    private const string IssuerKey = "issuer";

    // Only quotes, backslashes and control characters are escaped: the payload is JSON for other clients, never
    // embedded in a page, and a date's offset keeps its "+".
    private static readonly JsonSerializerOptions Text = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static byte[] Write(MailModel mail)
    {
        JsonNode node = JsonSerializer.SerializeToNode(mail, SavedForm.Options)
            ?? throw new JsonException("A mail writes as an object");
        // The backend stamps who sent a mail; a sender's own claim would only invite forgery.
        node.AsObject().Remove(IssuerKey);
        return JsonSerializer.SerializeToUtf8Bytes(node, Text);
    }

    /// <summary>A new mail from the payload, its issuer the one the backend stamped on the entry.</summary>
    /// <exception cref="JsonException">The bytes are not a mail object.</exception>
    public static MailModel Read(ReadOnlySpan<byte> utf8Json, string? stampedIssuer)
    {
        MailModel mail = JsonSerializer.Deserialize<MailModel>(utf8Json, SavedForm.Options)
            ?? throw new JsonException("A mail is an object, not null");
        mail.issuer = stampedIssuer;
        return mail;
    }
}
