using Framework.Core;
using MessagePack;
using Zarn.Social.Clubs;

namespace Zarn.Battle.Flow;

/// <summary>
/// The seven creation values of a "Team": side, player name, trophies, level, country code, the club icon
/// bytes (or none) and whether the team takes the computer opponent's cards. Read back strictly: a wrong count
/// or type refuses the whole array.
/// </summary>
public sealed record TeamCreationData(
    TEAM_SIDE Side,
    string UserName,
    int Trophies,
    int Level,
    string CountryCode,
    byte[]? ClubIcon,
    bool UsesOpponentCards)
{
    public const int ValueCount = 7;
    public const int MaxTextLength = 64;

    /// <summary>A peer's own team in an online battle.</summary>
    public static TeamCreationData Online(
        TEAM_SIDE side,
        string userName,
        int trophies,
        int level,
        string countryCode,
        ClubIconDefinition? icon) => new(side, userName, trophies, level, countryCode, IconBytes(icon), false);

    /// <summary>The player's team in an offline battle, blue unless told otherwise.</summary>
    public static TeamCreationData OfflinePlayer(
        string userName,
        int trophies,
        int level,
        string countryCode,
        ClubIconDefinition? icon,
        TEAM_SIDE side = TEAM_SIDE.BLUE) =>
        new(side, userName, trophies, level, countryCode, IconBytes(icon), false);

    /// <summary>The computer opponent's team: red unless told otherwise, no club icon, the opponent's cards.</summary>
    public static TeamCreationData OfflineComputer(
        string name,
        int trophies,
        int level,
        string countryCode,
        TEAM_SIDE side = TEAM_SIDE.RED) =>
        new(side, name, trophies, level, countryCode, null, true);

    /// <summary>The values in their fixed order, for the networked instantiate.</summary>
    public object?[] ToData() => [Side, UserName, Trophies, Level, CountryCode, ClubIcon, UsesOpponentCards];

    /// <summary>The record from creation values; none (logged) when the count or a type is wrong.</summary>
    public static TeamCreationData? FromData(object?[]? data)
    {
        if (data is not { Length: ValueCount }
            || !TryReadSide(data[0], out var side)
            || data[1] is not string { Length: <= MaxTextLength } name
            || data[2] is not int trophies || data[3] is not int level
            || data[4] is not string { Length: <= MaxTextLength } country
            || data[5] is not (null or byte[]) || data[6] is not bool opponentCards)
        {
            Log.Error("Team creation data refused: {0} values of the wrong shape.", data?.Length ?? 0);
            return null;
        }
        return new TeamCreationData(side, name, trophies, level, country, data[5] as byte[], opponentCards);
    }

    /// <summary>The club icon, or none when absent or damaged (logged).</summary>
    public ClubIconDefinition? ReadClubIcon()
    {
        if (ClubIcon == null) return null;
        ClubIconDefinition.Register();
        try
        {
            var icon = Utils.DeserializeBytes<ClubIconDefinition>(ClubIcon);
            if (icon?.IsValid() == true) return icon;
        }
        catch (Exception e) when (e is MessagePackSerializationException or InvalidCastException)
        {
            Log.Error("Team club icon refused: " + e.Message);
            return null;
        }
        Log.Error("Team club icon refused.");
        return null;
    }

    private static byte[]? IconBytes(ClubIconDefinition? icon)
    {
        if (icon == null) return null;
        ClubIconDefinition.Register();
        return Utils.SerializeToBytes(icon);
    }

    /// <summary>Sides travel as integers; only BLUE and RED name a team.</summary>
    private static bool TryReadSide(object? value, out TEAM_SIDE side)
    {
        side = value switch
        {
            TEAM_SIDE s => s,
            int i => (TEAM_SIDE)i,
            _ => TEAM_SIDE.NONE,
        };
        return side is TEAM_SIDE.BLUE or TEAM_SIDE.RED;
    }
}
