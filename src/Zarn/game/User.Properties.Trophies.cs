// Saved properties of the player record: each lives in the bag under its own name unless a key is given.
using System.Text.Json.Serialization;
using Framework.Core;

namespace Zarn.Game;

public sealed partial class User
{
    /// <summary>
    /// RepairRestored lifts a negative value to 0 in a restored record, so -5 becomes 0. This
    /// happens before Initialize derives arenaLevel from it, so the level is looked up for the
    /// repaired number.
    /// </summary>
    public int trophies
    {
        get => GetProperty<int>(nameof(trophies));
        set => SetProperty(nameof(trophies), value);
    }

    /// <summary>
    /// Does not follow trophies by itself; code that raises trophies must also compare and raise
    /// this.
    /// </summary>
    public int highestTrophiesPoint
    {
        get => GetProperty<int>(nameof(highestTrophiesPoint));
        set => SetProperty(nameof(highestTrophiesPoint), value);
    }

    /// <summary>
    /// Derived from trophies on each Initialize, which overwrites the saved value, or sets 0 when
    /// there is no ArenaDataManager. Assigning trophies later does not update it, so it must be
    /// worked out again then.
    /// </summary>
    public int arenaLevel
    {
        get => GetProperty<int>(nameof(arenaLevel));
        set => SetProperty(nameof(arenaLevel), value);
    }

    public int legendaryTrophy
    {
        get => GetProperty<int>(nameof(legendaryTrophy));
        set => SetProperty(nameof(legendaryTrophy), value);
    }

    /// <summary>
    /// Kept apart from trophies: setting it leaves the real count unchanged. pendingCoins and
    /// pendingZarn stand in the same relation to coins and zarn.
    /// </summary>
    public int pendingTrophies
    {
        get => GetProperty<int>(nameof(pendingTrophies));
        set => SetProperty(nameof(pendingTrophies), value);
    }

    public int pendingCoins
    {
        get => GetProperty<int>(nameof(pendingCoins));
        set => SetProperty(nameof(pendingCoins), value);
    }

    public int pendingZarn
    {
        get => GetProperty<int>(nameof(pendingZarn));
        set => SetProperty(nameof(pendingZarn), value);
    }

    public bool pendingChest
    {
        get => GetProperty<bool>(nameof(pendingChest));
        set => SetProperty(nameof(pendingChest), value);
    }

    public int highestRank
    {
        get => GetProperty<int>(nameof(highestRank));
        set => SetProperty(nameof(highestRank), value);
    }

    public int startOfDayRank
    {
        get => GetProperty<int>(nameof(startOfDayRank));
        set => SetProperty(nameof(startOfDayRank), value);
    }

    public int lastSeasonRank
    {
        get => GetProperty<int>(nameof(lastSeasonRank));
        set => SetProperty(nameof(lastSeasonRank), value);
    }

    public int activeSeason
    {
        get => GetProperty<int>(nameof(activeSeason));
        set => SetProperty(nameof(activeSeason), value);
    }

    /// <summary>
    /// Stored separately from activeSeason, and neither setter updates the other.
    /// </summary>
    public string? activeSeasonString
    {
        get => GetProperty<string>(nameof(activeSeasonString));
        set => SetProperty(nameof(activeSeasonString), value);
    }

    /// <summary>
    /// Not created at start-up, so null is possible as well as an empty list.
    /// </summary>
    public ObservableList<EndOfSeasonResult>? previousSeasonResults
    {
        get => GetProperty<ObservableList<EndOfSeasonResult>>(nameof(previousSeasonResults));
        set => SetProperty(nameof(previousSeasonResults), value);
    }

    public EndOfSeasonResult? pendingSeasonResults
    {
        get => GetProperty<EndOfSeasonResult>(nameof(pendingSeasonResults));
        set => SetProperty(nameof(pendingSeasonResults), value);
    }
}
