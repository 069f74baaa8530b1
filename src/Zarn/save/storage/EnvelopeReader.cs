using System.Buffers;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Framework.Save;

/// <summary>
/// Decodes storage file bytes into their envelope without making the texts: each cipher is tried on the same
/// bytes, the UTF-16 plain text becomes UTF-8 in a pooled buffer, and the envelope is read member by member in
/// document order, as a JSON reader with default settings would assign them. The content stays as its
/// unescaped UTF-8 bytes, which the storage reads its models from.
/// </summary>
internal static partial class EnvelopeReader
{
    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    /// <exception cref="JsonException">Text that is not an envelope.</exception>
    /// <exception cref="ArgumentNullException">A content member that is null.</exception>
    /// <exception cref="InvalidDataException">A plain text that is no whole UTF-16 text.</exception>
    /// <param name="into">The envelope to fill, emptied first, in place of a new one.</param>
    public static DecodedEnvelope Decode(
        ReadOnlySpan<byte> data,
        IReadOnlyList<RijndaelCryptography>? ciphers,
        SaveInfo? into = null)
    {
        if (data.StartsWith(Utf8Bom)) data = data[Utf8Bom.Length..];
        (byte[] text, int length, bool rented) = DecryptToUtf8(data, ciphers) ?? PlainUtf8(data);
        return Parse(text, length, rented, into);
    }

    /// <summary>Reads an envelope's UTF-8 text; the envelope owns the array from now on.</summary>
    public static DecodedEnvelope Parse(byte[] text, bool rented) => Parse(text, text.Length, rented, null);

    private static DecodedEnvelope Parse(byte[] text, int length, bool rented, SaveInfo? into)
    {
        var decoded = new DecodedEnvelope(text, length, rented) { Into = into };
        try
        {
            if (length > 0) Read(decoded);
            return decoded;
        }
        catch
        {
            decoded.Dispose();
            throw;
        }
    }

    private static void Read(DecodedEnvelope decoded)
    {
        if (TryReadWritten(decoded)) return;
        // Nothing the quick road read is kept: the general reader starts over.
        decoded.ClearContent();
        ReadAny(decoded);
    }

    private static void ReadAny(DecodedEnvelope decoded)
    {
        var reader = new Utf8JsonReader(decoded.Utf8);
        reader.Read();
        if (reader.TokenType == JsonTokenType.Null)
        {
            EnsureEnd(ref reader);
            return;
        }
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("The envelope is no JSON object.");
        var info = decoded.NewInfo();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName) ReadMember(ref reader, decoded, info);
        EnsureEnd(ref reader);
        decoded.Info = info;
    }

    private static void ReadMember(ref Utf8JsonReader reader, DecodedEnvelope decoded, SaveInfo info)
    {
        if (reader.ValueTextEquals("Content"u8))
        {
            reader.Read();
            ReadContent(ref reader, decoded);
            // Setting the content computes its digest, which a later stored one replaces.
            decoded.IsVersionComputed = true;
        }
        else if (reader.ValueTextEquals("ContentVersion"u8))
        {
            reader.Read();
            if (reader.TokenType == JsonTokenType.String && !reader.ValueIsEscaped && !reader.HasValueSequence
                && HashHelper.TryParse(reader.ValueSpan, out var digest))
            {
                info.SetReadDigest(digest);
            }
            else
            {
                info.ContentVersion = reader.TokenType == JsonTokenType.Null ? null : Text(ref reader);
            }
            decoded.IsVersionComputed = false;
        }
        else if (reader.ValueTextEquals("CreationTime"u8))
        {
            reader.Read();
            if (reader.TokenType != JsonTokenType.String || !reader.TryGetDateTimeOffset(out var time))
                throw new JsonException("CreationTime is no date.");
            info.CreationTime = time;
        }
        else if (reader.ValueTextEquals("SaveCounter"u8))
        {
            reader.Read();
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt64(out long counter))
                throw new JsonException("SaveCounter is no whole number.");
            info.SaveCounter = counter;
        }
        else
        {
            reader.Skip();
        }
    }

    private static void ReadContent(ref Utf8JsonReader reader, DecodedEnvelope decoded)
    {
        if (reader.TokenType == JsonTokenType.Null) throw new ArgumentNullException("text", "Content is null.");
        if (reader.TokenType != JsonTokenType.String) throw new JsonException("Content is no text.");
        if (!reader.ValueIsEscaped)
        {
            // The value of a string token starts just after its opening quote.
            decoded.SetContent((int)reader.TokenStartIndex + 1, reader.ValueSpan.Length);
            return;
        }
        byte[] buffer = decoded.RentContent(reader.ValueSpan.Length);
        int length = UnescapeQuotes(reader.ValueSpan, buffer);
        decoded.SetContentLength(length >= 0 ? length : reader.CopyString(buffer));
    }

    // A saved list's JSON escapes only quotes and backslashes inside the envelope, one every few bytes, where the
    // reader's own copy searches for each one. -1 at any other escape, which the reader's copy then handles. The
    // reader has checked the text already, so every backslash starts a whole escape.
    private static int UnescapeQuotes(ReadOnlySpan<byte> escaped, Span<byte> destination)
    {
        int length = 0;
        for (int i = 0; i < escaped.Length; i++)
        {
            byte b = escaped[i];
            if (b == (byte)'\\')
            {
                b = escaped[++i];
                if (b != (byte)'"' && b != (byte)'\\') return -1;
            }
            destination[length++] = b;
        }
        return length;
    }

    private static string Text(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.String
            ? reader.GetString()!
            : throw new JsonException("A member is no text.");

    // A second value after the envelope, or anything but white space, is an error as for any JSON document.
    private static void EnsureEnd(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.EndObject && reader.TokenType != JsonTokenType.Null)
            throw new JsonException("The envelope ends early.");
        if (reader.Read()) throw new JsonException("The envelope is followed by more text.");
    }

    /// <summary>The first cipher's plain text that is whole UTF-16, as UTF-8; none when no cipher yields one.</summary>
    private static (byte[], int, bool)? DecryptToUtf8(
        ReadOnlySpan<byte> data,
        IReadOnlyList<RijndaelCryptography>? ciphers)
    {
        if (ciphers == null || ciphers.Count == 0) return null;
        byte[] plain = ArrayPool<byte>.Shared.Rent(RijndaelCryptography.DecryptedCapacity(data.Length));
        try
        {
            // By index: the list's enumerator would be an object per load.
            for (int i = 0; i < ciphers.Count; i++)
            {
                var cipher = ciphers[i];
                int length;
                try
                {
                    length = cipher.Decrypt(data, plain);
                }
                catch (CryptographicException)
                {
                    continue;
                }
                // A wrong key that happens to unpad cleanly still shows as an odd byte count now and then.
                if (length % 2 != 0) continue;
                return ToUtf8(MemoryMarshal.Cast<byte, char>(plain.AsSpan(0, length)));
            }
            return null;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(plain);
        }
    }

    private static (byte[], int, bool) ToUtf8(ReadOnlySpan<char> chars)
    {
        byte[] utf8 = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetByteCount(chars));
        var status = Utf8.FromUtf16(chars, utf8, out _, out int written, replaceInvalidSequences: false);
        if (status == OperationStatus.Done) return (utf8, written, true);
        ArrayPool<byte>.Shared.Return(utf8);
        throw new InvalidDataException("The envelope is no whole UTF-16 text.");
    }

    // An unprotected file: its bytes are UTF-8 text, ill-formed sequences reading as U+FFFD as a text decoder
    // gives them.
    private static (byte[], int, bool) PlainUtf8(ReadOnlySpan<byte> data)
    {
        if (!Utf8.IsValid(data))
        {
            byte[] mended = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(data));
            return (mended, mended.Length, false);
        }
        byte[] copy = ArrayPool<byte>.Shared.Rent(data.Length);
        data.CopyTo(copy);
        return (copy, data.Length, true);
    }
}
