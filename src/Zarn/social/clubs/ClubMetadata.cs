using System.Text;
using System.Text.Json;
using Framework.Core;

namespace Zarn.Social.Clubs;

/// <summary>
/// The club metadata document: the twelve settings of a club, written compact with every key, in a fixed order,
/// into the group's metadata. Another player's document is untrusted: it is read only within
/// <see cref="MaxBytes"/> and <see cref="MaxDepth"/>, without type names, and a document that asks for one
/// ("$type" and the other "$" members) is refused like one that does not parse.
/// </summary>
public static class ClubMetadata
{
    public const int MaxBytes = 64 * 1024;
    public const int MaxDepth = 16;

    /// <summary>The plain twin of <see cref="Utils.jsonSettings"/>: compact, and every member written.</summary>
    public static readonly JsonSerializerOptions plainJsonSettings = new()
    {
        WriteIndented = false,
        MaxDepth = MaxDepth,
    };

    // The document's members in their order; only this type is ever read from or written to a document.
    private sealed class Document
    {
        public string? name { get; set; }
        public string? countryIsoCode { get; set; }
        public string? description { get; set; }
        public int animalIndex { get; set; }
        public int bg1Index { get; set; }
        public int bg2Index { get; set; }
        public string? bg1Color { get; set; }
        public string? bg2Color { get; set; }
        public int minTrophies { get; set; }
        public bool isPublic { get; set; } = true;
        public ChatMessageModel? welcomeMessage { get; set; }
        public bool locked { get; set; }
    }

    /// <summary>The record's document as UTF-8 bytes.</summary>
    public static byte[] Write(ClubModel club)
    {
        ArgumentNullException.ThrowIfNull(club);
        var document = new Document
        {
            name = club.name, countryIsoCode = club.countryIsoCode, description = club.description,
            animalIndex = club.animalIndex, bg1Index = club.bg1Index, bg2Index = club.bg2Index,
            bg1Color = club.bg1Color, bg2Color = club.bg2Color, minTrophies = club.minTrophies,
            isPublic = club.isPublic, welcomeMessage = club.welcomeMessage, locked = club.locked,
        };
        return JsonSerializer.SerializeToUtf8Bytes(document, plainJsonSettings);
    }

    /// <summary>
    /// A new record with the document's settings over the construction defaults; none for no document, and
    /// none, with a warning, for one that is too large, too deep, names a type or does not parse.
    /// </summary>
    public static ClubModel? Read(byte[]? metadata)
    {
        if (metadata == null || metadata.Length == 0) return null;
        if (metadata.Length > MaxBytes)
        {
            Log.Warning("Club metadata refused: {0} bytes, more than {1}", metadata.Length, MaxBytes);
            return null;
        }
        try
        {
            if (NamesAType(metadata))
            {
                Log.Warning("Club metadata refused: it names a type");
                return null;
            }
            if (JsonSerializer.Deserialize<Document>(metadata, plainJsonSettings) is not { } read) return null;
            return new ClubModel
            {
                name = read.name, countryIsoCode = read.countryIsoCode, description = read.description,
                animalIndex = read.animalIndex, bg1Index = read.bg1Index, bg2Index = read.bg2Index,
                bg1Color = read.bg1Color, bg2Color = read.bg2Color, minTrophies = read.minTrophies,
                isPublic = read.isPublic, welcomeMessage = read.welcomeMessage, locked = read.locked,
            };
        }
        catch (JsonException error)
        {
            Log.Warning("Club metadata refused: " + error.Message);
            return null;
        }
    }

    /// <summary>The document as text, for trace lines.</summary>
    public static string Text(byte[]? metadata) => metadata == null ? string.Empty : Encoding.UTF8.GetString(metadata);

    // Any member named "$…" at any depth: the serializer's own metadata names, which select types and references.
    private static bool NamesAType(byte[] metadata)
    {
        var reader = new Utf8JsonReader(metadata, new JsonReaderOptions { MaxDepth = MaxDepth });
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.PropertyName && reader.ValueSpan.Length > 0
                && reader.ValueSpan[0] == (byte)'$')
            {
                return true;
            }
        }
        return false;
    }
}
