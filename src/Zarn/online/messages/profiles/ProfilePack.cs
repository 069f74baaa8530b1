/*
 * Wraps the found profiles in a map; the list is null, not empty, without its key.
 */
using MessagePack;

namespace Online;

/// <summary>The profiles a read found.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class ProfilePack
{
    [Key("context")]
    public string? Context;

    [Key("profiles")]
    public List<Profile>? profiles;
}
