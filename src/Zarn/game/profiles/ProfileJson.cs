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

    public static byte[] Write(ProfileModel profile) => JsonSerializer.SerializeToUtf8Bytes(profile, Options);

    /// <exception cref="JsonException">The bytes are not a profile record.</exception>
    public static ProfileModel Read(ReadOnlySpan<byte> utf8Json) =>
        JsonSerializer.Deserialize<ProfileModel>(utf8Json, Options)
        ?? throw new JsonException("A profile record is an object, not null.");
}
