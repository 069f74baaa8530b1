using Framework.Core;
using MessagePack;

namespace Zarn.Social.Clubs;

/// <summary>
/// A club's icon: the animal, two backgrounds with their colours (RGBA, red in the high byte) and the club's
/// name. Travels in a team's creation data as a tagged payload.
/// </summary>
[MessagePackObject]
public sealed class ClubIconDefinition
{
    /// <summary>The payload tag of this type.</summary>
    public const ushort PayloadTag = 200;

    public const int MaxNameLength = 64;

    [Key(0)] public int animalIndex { get; set; }
    [Key(1)] public int backgroundIndex0 { get; set; }
    [Key(2)] public int backgroundIndex1 { get; set; }
    [Key(3)] public uint backgroundColor0 { get; set; }
    [Key(4)] public uint backgroundColor1 { get; set; }
    [Key(5)] public string clubName { get; set; } = string.Empty;

    /// <summary>Puts the type on the payload allow-list; repeating it does nothing.</summary>
    public static void Register() => PayloadTypes.Register<ClubIconDefinition>(PayloadTag);

    /// <summary>Indexes not negative and a name within its length.</summary>
    public bool IsValid() =>
        animalIndex >= 0 && backgroundIndex0 >= 0 && backgroundIndex1 >= 0
        && clubName != null && clubName.Length <= MaxNameLength;
}
