using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Framework.Save;

/// <summary>
/// A storage file's envelope: the data list's JSON, its digest and when it was filled. Written compact with the
/// members in this order; read in document order, so a stored digest replaces the one computed from the text.
/// </summary>
public sealed class SaveInfo
{
    /// <summary>The envelope's JSON settings: minimal escaping, nulls written, dates with their offset; the
    /// contract is compiled (<see cref="SaveInfoJson"/>), so these settings serve the envelope only.</summary>
    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = SaveInfoJson.Default,
    };

    private string? _content;

    /// <summary>Where <see cref="Content"/> reads the time; the local clock unless told otherwise.</summary>
    [JsonIgnore]
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The data list's JSON; setting it also sets the digest and the creation time.</summary>
    /// <exception cref="ArgumentNullException">Set to null while a digest is computed.</exception>
    [JsonPropertyOrder(0)]
    public string? Content
    {
        get => _content;
        set
        {
            _content = value;
            ContentVersion = HashHelper.ComputeMD5Hash(value!);
            CreationTime = Clock.GetLocalNow();
        }
    }

    [JsonPropertyOrder(1)]
    public string? ContentVersion { get; set; }

    /// <summary>Informational; nothing reads it back.</summary>
    [JsonPropertyOrder(2)]
    public DateTimeOffset CreationTime { get; set; }

    public void Reset()
    {
        _content = null;
        ContentVersion = null;
        CreationTime = default;
    }

    public string Serialize() => JsonSerializer.Serialize(this, JsonOptions);

    /// <summary>
    /// Fills the envelope from the content's UTF-8 bytes and returns its JSON, exactly as <see cref="Serialize"/>
    /// would write it, without turning the content into text and back on the way.
    /// </summary>
    internal string Fill(ReadOnlySpan<byte> contentUtf8, ArrayBufferWriter<byte> buffer)
    {
        _content = Encoding.UTF8.GetString(contentUtf8);
        ContentVersion = HashHelper.ComputeMD5Hash(contentUtf8);
        CreationTime = Clock.GetLocalNow();
        buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JsonOptions.Encoder }))
        {
            writer.WriteStartObject();
            writer.WriteString(nameof(Content), contentUtf8);
            writer.WriteString(nameof(ContentVersion), ContentVersion);
            writer.WriteString(nameof(CreationTime), CreationTime);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Null for an empty text or a JSON null.</summary>
    /// <exception cref="JsonException">Text that is not an envelope.</exception>
    /// <exception cref="ArgumentNullException">An envelope without content.</exception>
    public static SaveInfo? Deserialize(string text) =>
        text.Length == 0 ? null : JsonSerializer.Deserialize<SaveInfo>(text, JsonOptions);
}
