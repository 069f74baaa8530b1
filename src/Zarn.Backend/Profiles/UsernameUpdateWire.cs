/*
 * Carries a rename request; ProfileRoutes.NameAsync checks both members before storing the name.
 */
using MessagePack;

namespace Zarn.Backend.Profiles;

/// <summary>The caller's new user name.</summary>
[MessagePackObject]
public sealed class UsernameUpdateWire
{
    [Key("pid")]
    public string? ProfileId { get; set; }

    [Key("username")]
    public string? Username { get; set; }
}
