using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zarn.Game;

/// <summary>
/// The public profile record: UTF-8 JSON without indentation, null and default members left out (a reader takes
/// a missing member as its default), dates as ISO 8601 texts that keep their kind.
/// </summary>
public static class ProfileJson
{
    /// <summary>The record's serializer options; also used for score metadata.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = false,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
    };

    /// <summary>The most bytes and nesting another player's record may have.</summary>
    public const int PeerMaxBytes = 64 * 1024;
    public const int PeerMaxDepth = 16;

    private static readonly JsonSerializerOptions PeerOptions = new(Options) { MaxDepth = PeerMaxDepth };

    public static byte[] Write(ProfileModel profile) => JsonSerializer.SerializeToUtf8Bytes(profile, Options);

    /// <exception cref="JsonException">The bytes are not a profile record.</exception>
    public static ProfileModel Read(ReadOnlySpan<byte> utf8Json) =>
        JsonSerializer.Deserialize<ProfileModel>(utf8Json, Options)
        ?? throw new JsonException("A profile record is an object, not null.");

    /// <summary>Another player's record, held to <see cref="PeerMaxBytes"/> and <see cref="PeerMaxDepth"/>.</summary>
    /// <exception cref="JsonException">The bytes are not a profile record within the limits.</exception>
    public static ProfileModel ReadPeer(ReadOnlySpan<byte> utf8Json)
    {
        if (utf8Json.Length > PeerMaxBytes)
        {
            throw new JsonException("A profile record of " + utf8Json.Length + " bytes is over the limit.");
        }
        return JsonSerializer.Deserialize<ProfileModel>(utf8Json, PeerOptions)
            ?? throw new JsonException("A profile record is an object, not null.");
    }
}
