using Framework.Core;
using MessagePack;

namespace Zarn.Social.Clubs;

/// <summary>
/// A club's emblem: the logo, two background shapes with their tints (six hexadecimal digits) and the club's
/// name. Travels in a team's creation data as a tagged payload, so both peers of a battle draw the same emblem.
/// </summary>
[MessagePackObject]
public sealed class ClubIconDefinition
{
    /// <summary>The payload tag of this type.</summary>
    public const ushort PayloadTag = 200;

    public const int MaxNameLength = 64;

    [Key(0)] public int animalIndex { get; set; }
    [Key(1)] public int bg1Index { get; set; }
    [Key(2)] public int bg2Index { get; set; }
    [Key(3)] public string? bg1Color { get; set; }
    [Key(4)] public string? bg2Color { get; set; }
    [Key(5)] public string clubName { get; set; } = string.Empty;

    /// <summary>Puts the type on the payload allow-list; repeating it does nothing.</summary>
    public static void Register() => PayloadTypes.Register<ClubIconDefinition>(PayloadTag);

    /// <summary>Indexes not negative, a name within its length and tints of six hexadecimal digits.</summary>
    public bool IsValid() =>
        animalIndex >= 0 && bg1Index >= 0 && bg2Index >= 0
        && clubName != null && clubName.Length <= MaxNameLength && IsColor(bg1Color) && IsColor(bg2Color);

    /// <summary>Six hexadecimal digits, without a sign.</summary>
    public static bool IsColor(string? color) => color is { Length: 6 } && color.All(char.IsAsciiHexDigit);
}
