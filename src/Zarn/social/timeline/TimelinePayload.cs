using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Framework.Core;
using Online;

namespace Zarn.Social;

/// <summary>
/// The payload of a timeline journal entry: the message's JSON in UTF-8, compact, with every member that is null
/// or at its type's default left out (nested objects too), enumerations as numbers, dates in ISO 8601 keeping
/// their kind and a reference back to an object being written skipped. Payloads are other players' writing:
/// a reader takes at most <see cref="MaxBytes"/> bytes and <see cref="MaxDepth"/> levels, and refuses a payload
/// that carries the serializer's "$" members, so no payload ever chooses a type.
/// </summary>
public static class TimelinePayload
{
    public const int MaxBytes = Utils.MaxPayloadBytes;
    public const int MaxDepth = 16;

    /// <summary>The start of the line logged for a payload that is not read.</summary>
    public const string InvalidLog = "message was not valid ";

    /// <summary>The payload writer's and reader's settings.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = false,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        ReferenceHandler = ReferenceHandler.IgnoreCycles,
        MaxDepth = MaxDepth,
        // Only quotes, backslashes and control characters are escaped: other clients read this text as JSON and
        // nothing embeds it in a page, so a date's "+" offset and non-Latin text stay as they are.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(ChatMessageModel message)
    {
        ArgumentNullException.ThrowIfNull(message);
        return JsonSerializer.SerializeToUtf8Bytes(message, Options);
    }

    /// <summary>
    /// A new message from the entry's payload, with <see cref="ChatMessageModel.id"/> and
    /// <see cref="ChatMessageModel.originDate"/> from the entry; none, logged, for a payload that is missing, too
    /// large, too deep, names a type or does not parse.
    /// </summary>
    public static ChatMessageModel? Read(JournalEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        return Read(entry.Payload, entry.EntryId, entry.Time ?? default);
    }

    /// <inheritdoc cref="Read(JournalEntry)"/>
    public static ChatMessageModel? Read(ReadOnlySpan<byte> payload, string? id, DateTime time)
    {
        if (Refusal(payload) is { } reason)
        {
            Log.Warning(InvalidLog + reason);
            return null;
        }
        ChatMessageModel? message;
        try
        {
            message = JsonSerializer.Deserialize<ChatMessageModel>(payload, Options);
        }
        catch (JsonException error)
        {
            Log.Warning(InvalidLog + error.Message);
            return null;
        }
        if (message == null)
        {
            Log.Warning(InvalidLog + "a message is an object, not null");
            return null;
        }
        message.id = id;
        message.originDate = time;
        if (message.donationModel is { } donation)
        {
            donation.chatMessageModel = message;
            donation.SetData(donation.refID);
        }
        return message;
    }

    private static string? Refusal(ReadOnlySpan<byte> payload)
    {
        if (payload.IsEmpty) return "no payload";
        if (payload.Length > MaxBytes) return payload.Length + " bytes, more than " + MaxBytes;
        // A member name can start with "$" only where the payload holds that byte or its escape. Without either
        // the reading itself is the only pass: it keeps the same depth limit.
        if (payload.IndexOf((byte)'$') < 0 && payload.IndexOf("\\u0024"u8) < 0) return null;
        try
        {
            var reader = new Utf8JsonReader(payload, new JsonReaderOptions { MaxDepth = MaxDepth });
            while (reader.Read())
            {
                // "$type", "$id", "$ref" and the like are the serializer's own names for types and references.
                if (reader.TokenType == JsonTokenType.PropertyName && IsMetadataName(ref reader))
                {
                    return "it names a type or a reference";
                }
            }
            return null;
        }
        catch (JsonException error)
        {
            return error.Message;
        }
    }

    // An escaped name ("\u0024type") is the same name to the serializer.
    private static bool IsMetadataName(ref Utf8JsonReader reader) => reader.ValueIsEscaped
        ? reader.GetString() is ['$', ..]
        : reader.ValueSpan is [(byte)'$', ..];
}
