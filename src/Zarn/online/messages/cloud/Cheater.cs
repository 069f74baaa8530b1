using MessagePack;

namespace Online;

/// <summary>Flags a player as a cheater.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class Cheater
{
    [Key("profileId")]
    public string? ProfileId;
}
