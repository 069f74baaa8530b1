/*
 * Sends the new name with the profile's id, under the same keys as Profile.
 */
using MessagePack;

namespace Online;

/// <summary>Renames the own profile.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class UsernameUpdate
{
    [Key("pid")]
    public string? ProfileId;

    [Key("username")]
    public string? Username;
}
