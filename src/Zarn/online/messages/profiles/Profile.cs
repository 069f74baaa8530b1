/*
 * Carries a profile as a string-keyed map; groupIds holds bare ids, not Group objects, and stays
 * null when its key is absent.
 */
using MessagePack;

namespace Online;

/// <summary>A backend profile.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class Profile
{
    [Key("pid")]
    public string? ProfileId;

    [Key("username")]
    public string? Username;

    [Key("cheater")]
    public bool Cheater;

    [Key("metadata")]
    public byte[]? metadata;

    [Key("groupIds")]
    public List<string>? groupIds;
}
