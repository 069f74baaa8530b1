/*
 * Stores one season's outcome for a player as plain values in the SaveData store, each under its
 * property's own name, so a renamed property would look for its value under a different key.
 * Nothing here computes or checks a figure: whoever fills the record must set rank, trophies and
 * player count so that they belong to the same season.
 */
using Framework.Save;

namespace Zarn.Game;

/// <summary>The result of a finished season, kept once per season string.</summary>
public sealed partial class EndOfSeasonResult : SaveData
{
    public string? seasonString
    {
        get => GetProperty<string>(nameof(seasonString));
        set => SetProperty(nameof(seasonString), value);
    }

    public int seasonIndex
    {
        get => GetProperty<int>(nameof(seasonIndex));
        set => SetProperty(nameof(seasonIndex), value);
    }

    public int lastSeasonRank
    {
        get => GetProperty<int>(nameof(lastSeasonRank));
        set => SetProperty(nameof(lastSeasonRank), value);
    }

    public int lastSeasonTrophies
    {
        get => GetProperty<int>(nameof(lastSeasonTrophies));
        set => SetProperty(nameof(lastSeasonTrophies), value);
    }

    public int earnedLegendaryTrophies
    {
        get => GetProperty<int>(nameof(earnedLegendaryTrophies));
        set => SetProperty(nameof(earnedLegendaryTrophies), value);
    }

    public int totalPlayers
    {
        get => GetProperty<int>(nameof(totalPlayers));
        set => SetProperty(nameof(totalPlayers), value);
    }
}
