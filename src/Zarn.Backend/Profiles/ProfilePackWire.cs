/*
 * Answers a profile query, pairing the profiles found with the context the request sent.
 */
using MessagePack;

namespace Zarn.Backend.Profiles;

/// <summary>The profiles a read found.</summary>
[MessagePackObject]
public sealed class ProfilePackWire
{
    [Key("context")]
    public string? Context { get; set; }

    [Key("profiles")]
    public List<ProfileWire>? Profiles { get; set; }
}
