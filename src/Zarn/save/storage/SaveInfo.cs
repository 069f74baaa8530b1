using System.Buffers;
using System.Buffers.Text;
using System.Numerics;
using System.Runtime.Intrinsics;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Framework.Save;

/// <summary>
/// A storage file's envelope: the data list's JSON, its digest, when it was filled and the storage's write
/// counter. Written compact with the members in this order; read in document order, so a stored digest replaces
/// the one computed from the text.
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

    internal static readonly JsonWriterOptions WriterOptions = new() { Encoder = JsonOptions.Encoder };

    private string? _content;

    /// <summary>Where <see cref="Content"/> reads the time; the local clock unless told otherwise.</summary>
    [JsonIgnore]
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>
    /// The data list's JSON; setting it also sets the digest and the creation time. A storage's own envelope
    /// keeps no text: its content lives in the models.
    /// </summary>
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
    public string? ContentVersion
    {
        get => _contentVersion ?? (_isDigestRead ? _contentVersion = HashHelper.Format(_readDigest) : null);
        set
        {
            _contentVersion = value;
            _isDigestRead = false;
        }
    }

    // A digest read in the form the storages write is kept as its bytes, and its text made only when asked for:
    // a load compares it and drops it, and the text was an object per load.
    private string? _contentVersion;
    private HashHelper.Digest _readDigest;
    private bool _isDigestRead;

    /// <summary>Takes the digest read from a file in its written form (see <see cref="HashHelper.TryParse"/>).
    /// </summary>
    internal void SetReadDigest(in HashHelper.Digest digest)
    {
        _readDigest = digest;
        _contentVersion = null;
        _isDigestRead = true;
    }

    /// <summary>
    /// Whether <see cref="ContentVersion"/> is exactly the digest of these bytes; the computed digest's text,
    /// for a report, when it is not. Reads no text this envelope has not made yet, so it may run on another
    /// thread than the one that made the envelope.
    /// </summary>
    internal bool DigestMatches(ReadOnlySpan<byte> utf8, out string? computed)
    {
        if (!_isDigestRead || _contentVersion != null) return HashHelper.Matches(utf8, _contentVersion, out computed);
        var digest = HashHelper.Compute(utf8);
        bool same = ((ReadOnlySpan<byte>)digest).SequenceEqual(_readDigest);
        computed = same ? null : HashHelper.Format(digest);
        return same;
    }

    /// <summary>Informational; nothing reads it back.</summary>
    [JsonPropertyOrder(2)]
    public DateTimeOffset CreationTime { get; set; }

    /// <summary>
    /// One more than the highest counter the storage knew at the write, so the newest copy of a file is known
    /// from inside the file, whatever its write time says. 0 (not written) in a file from before counters, which
    /// ranks below every counted one.
    /// </summary>
    [JsonPropertyOrder(3)]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public long SaveCounter { get; set; }

    public void Reset()
    {
        _content = null;
        ContentVersion = null;
        CreationTime = default;
        SaveCounter = 0;
    }

    public string Serialize() => JsonSerializer.Serialize(this, JsonOptions);

    /// <summary>
    /// Fills the envelope from the content's UTF-8 bytes and writes its JSON in UTF-8 into
    /// <paramref name="buffer"/>, exactly as <see cref="Serialize"/> would write it, without keeping the text.
    /// </summary>
    internal void Fill(ReadOnlySpan<byte> contentUtf8, long counter, ArrayBufferWriter<byte> buffer)
    {
        string digest = HashHelper.ComputeMD5Hash(contentUtf8);
        buffer.ResetWrittenCount();
        if (!IsPrintableAscii(contentUtf8))
        {
            SetFilled(digest, counter);
            WriteThroughWriter(contentUtf8, buffer);
            return;
        }
        WriteHead(contentUtf8, buffer);
        FillTail(digest, counter, buffer);
    }

    /// <summary>Whether the content takes the envelope's byte-for-byte road (<see cref="WriteHead"/>).</summary>
    internal static bool IsPrintableAscii(ReadOnlySpan<byte> contentUtf8) =>
        contentUtf8.IndexOfAnyExceptInRange((byte)0x20, (byte)0x7E) < 0;

    /// <summary>The length of <see cref="WriteHead"/>'s text for that content.</summary>
    internal static int HeadLength(ReadOnlySpan<byte> contentUtf8) =>
        ContentStart.Length + contentUtf8.Length + contentUtf8.Count((byte)'"') + contentUtf8.Count((byte)'\\') + 1;

    /// <summary>Room enough for what <see cref="FillTail"/> writes.</summary>
    internal const int TailRoom = 256;

    /// <summary>
    /// Appends the envelope's text up to the end of its content, which must be printable ASCII: everything before
    /// the digest, so it can be written while the digest is still being computed.
    /// </summary>
    internal static void WriteHead(ReadOnlySpan<byte> contentUtf8, ArrayBufferWriter<byte> buffer)
    {
        buffer.Write(ContentStart);
        WriteQuotedAscii(contentUtf8, buffer);
    }

    /// <summary>Fills the envelope with the content's digest and appends the rest of its text after the head.
    /// </summary>
    internal void FillTail(string digest, long counter, IBufferWriter<byte> buffer)
    {
        SetFilled(digest, counter);
        buffer.Write(",\"ContentVersion\":\""u8);
        // The digest is upper-case hexadecimal and dashes: ASCII that needs no escaping.
        int digestLength = Encoding.ASCII.GetBytes(digest, buffer.GetSpan(digest.Length));
        buffer.Advance(digestLength);
        buffer.Write("\",\"CreationTime\":"u8);
        // The writer's own date form (round-trip, trailing zeros of the fraction cut, the offset kept), as a value.
        using (var time = new Utf8JsonWriter(buffer, WriterOptions)) time.WriteStringValue(CreationTime);
        if (counter != 0)
        {
            buffer.Write(",\"SaveCounter\":"u8);
            Utf8Formatter.TryFormat(counter, buffer.GetSpan(20), out int written);
            buffer.Advance(written);
        }
        buffer.Write("}"u8);
    }

    private static ReadOnlySpan<byte> ContentStart => "{\"Content\":\""u8;

    private void SetFilled(string digest, long counter)
    {
        _content = null;
        ContentVersion = digest;
        CreationTime = Clock.GetLocalNow();
        SaveCounter = counter;
    }

    private void WriteThroughWriter(ReadOnlySpan<byte> contentUtf8, ArrayBufferWriter<byte> buffer)
    {
        using var writer = new Utf8JsonWriter(buffer, WriterOptions);
        writer.WriteStartObject();
        writer.WriteString(nameof(Content), contentUtf8);
        writer.WriteString(nameof(ContentVersion), ContentVersion);
        writer.WriteString(nameof(CreationTime), CreationTime);
        if (SaveCounter != 0) writer.WriteNumber(nameof(SaveCounter), SaveCounter);
        writer.WriteEndObject();
    }

    // The storages' own lists are printable ASCII (their writer escapes everything else), which the envelope's
    // escaping changes only at quotes and backslashes: copied here byte for byte what the writer gives, instead of
    // through the encoder a character at a time.
    private static void WriteQuotedAscii(ReadOnlySpan<byte> content, ArrayBufferWriter<byte> buffer)
    {
        WriteEscapedAscii(content, buffer);
        buffer.Write("\""u8);
    }

    /// <summary>The head's start, before the content's first byte.</summary>
    internal static void WriteContentStart(IBufferWriter<byte> buffer) => buffer.Write(ContentStart);

    /// <summary>
    /// A piece of printable ASCII content as the head holds it; the pieces of a content written in order give the
    /// head's text of the whole, which the closing quote ends.
    /// </summary>
    internal static void WriteEscapedAscii(ReadOnlySpan<byte> content, IBufferWriter<byte> buffer)
    {
        int escapes = content.Count((byte)'"') + content.Count((byte)'\\');
        Span<byte> destination = buffer.GetSpan(content.Length + escapes)[..(content.Length + escapes)];
        int read = 0;
        int length = 0;
        if (Vector256.IsHardwareAccelerated) EscapeBlocks(content, destination, ref read, ref length);
        for (; read < content.Length; read++)
        {
            byte b = content[read];
            if (b == (byte)'"' || b == (byte)'\\') destination[length++] = (byte)'\\';
            destination[length++] = b;
        }
        buffer.Advance(length);
    }

    // A saved list has a quote every few bytes, too often for a search per quote: 32 bytes are tested at once, a
    // block without one is copied whole, and a block with some is copied run by run between its marked bytes.
    private static void EscapeBlocks(ReadOnlySpan<byte> content, Span<byte> destination, ref int read, ref int length)
    {
        var quote = Vector256.Create((byte)'"');
        var backslash = Vector256.Create((byte)'\\');
        for (int block = 0; block + Vector256<byte>.Count <= content.Length; block += Vector256<byte>.Count)
        {
            var bytes = Vector256.Create(content.Slice(block, Vector256<byte>.Count));
            uint marks = (Vector256.Equals(bytes, quote) | Vector256.Equals(bytes, backslash))
                .ExtractMostSignificantBits();
            int end = block + Vector256<byte>.Count;
            for (; marks != 0; marks &= marks - 1)
            {
                int at = block + BitOperations.TrailingZeroCount(marks);
                content[read..at].CopyTo(destination[length..]);
                length += at - read;
                destination[length++] = (byte)'\\';
                destination[length++] = content[at];
                read = at + 1;
            }
            content[read..end].CopyTo(destination[length..]);
            length += end - read;
            read = end;
        }
    }

    /// <summary>Sets the text read from a file, keeping the digest the file gave.</summary>
    internal void SetReadContent(string? content) => _content = content;

    /// <summary>Null for an empty text or a JSON null.</summary>
    /// <exception cref="JsonException">Text that is not an envelope.</exception>
    /// <exception cref="ArgumentNullException">An envelope without content.</exception>
    public static SaveInfo? Deserialize(string text)
    {
        if (text.Length == 0) return null;
        using var decoded = EnvelopeReader.Parse(Encoding.UTF8.GetBytes(text), rented: false);
        decoded.KeepContentText();
        return decoded.Info;
    }
}
