using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Save;
using QuorData;
using QuorData.Scripts;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Social.Clubs;

namespace Zarn.Game;

/// <summary>One side's entry in a battle record: its player's profile, points, cards and end statistics.</summary>
public sealed class OpponentModel : SaveObject, IOpponentModel
{
    /// <summary>Starting points at level 0 before the side's objectives are counted.</summary>
    public const int BaseStartingPoints = 1000;

    public string? userName
    {
        get => GetProperty<string>(nameof(userName));
        set => SetProperty(nameof(userName), value);
    }

    public int userLevel
    {
        get => GetProperty<int>(nameof(userLevel));
        set => SetProperty(nameof(userLevel), value);
    }

    /// <summary>The side's trophies when the battle began.</summary>
    public int userTrophies
    {
        get => GetProperty<int>(nameof(userTrophies));
        set => SetProperty(nameof(userTrophies), value);
    }

    /// <summary>The side's starting points: the sum of its objectives' maximum hit points once it started.</summary>
    public int startingPoints
    {
        get => GetProperty<int>(nameof(startingPoints));
        set => SetProperty(nameof(startingPoints), value);
    }

    /// <summary>The side's points when the battle ended.</summary>
    public int finalScore
    {
        get => GetProperty<int>(nameof(finalScore));
        set => SetProperty(nameof(finalScore), value);
    }

    /// <summary>Trophies won or lost, set by the results screen.</summary>
    public int trophiesGain
    {
        get => GetProperty<int>(nameof(trophiesGain));
        set => SetProperty(nameof(trophiesGain), value);
    }

    /// <summary>The side's kills by humans, counted at the battle's end.</summary>
    public int numberOfZarn
    {
        get => GetProperty<int>(nameof(numberOfZarn));
        set => SetProperty(nameof(numberOfZarn), value);
    }

    public string? countryCode
    {
        get => GetProperty<string>(nameof(countryCode));
        set => SetProperty(nameof(countryCode), value);
    }

    public ClubIconDefinition? iconDefinition
    {
        get => GetProperty<ClubIconDefinition>(nameof(iconDefinition));
        set => SetProperty(nameof(iconDefinition), value);
    }

    /// <summary>The side's spawned units as cards, in spawn order; none before the first.</summary>
    public ObservableList<CardData>? cards
    {
        get => GetProperty<ObservableList<CardData>>(nameof(cards));
        set => SetProperty(nameof(cards), value);
    }

    /// <summary>Per-unit statistics at the end; none before the end.</summary>
    public ObservableList<EndBattleStat>? endStats
    {
        get => GetProperty<ObservableList<EndBattleStat>>(nameof(endStats));
        set => SetProperty(nameof(endStats), value);
    }

    public TEAM_SIDE side
    {
        get => GetProperty<TEAM_SIDE>(nameof(side));
        set => SetProperty(nameof(side), value);
    }

    /// <summary>The side's death penalty when the battle ended, for the results screen; not saved.</summary>
    [JsonIgnore]
    public int PenaltyPointsForDeath { get; set; }

    /// <summary>The hit points its objectives lost by the battle's end, for the results screen; not saved.</summary>
    [JsonIgnore]
    public int PenaltyPointsForTargetDestroyed { get; set; }

    /// <summary>The cards, an empty list when there are none yet.</summary>
    [JsonIgnore]
    public ObservableList<CardData> Cards => cards ?? new ObservableList<CardData>();

    /// <summary>
    /// The local player's side as a battle starts: the record's profile and a provisional (1 + 0.08 level) × 1000
    /// starting points, which the side's team replaces by its objectives' sum.
    /// </summary>
    public static OpponentModel OfLocalPlayer(User? player, ClubIconDefinition? icon)
    {
        var model = new OpponentModel { iconDefinition = icon };
        if (player == null) return model;
        model.userName = player.userName;
        model.userLevel = player.level;
        model.startingPoints = (int)MathF.Round((1f + 0.08f * player.level) * BaseStartingPoints,
            MidpointRounding.AwayFromZero);
        model.userTrophies = player.trophies;
        model.countryCode = player.GetCountryIsoCode();
        return model;
    }

    /// <summary>Appends the unit card (its id and level) to <see cref="cards"/>.</summary>
    public void RegisterCard(UnitModel model)
    {
        cards ??= new ObservableList<CardData>();
        cards.Add(new CardData { unit = new GameDataReference<UnitData>(model.refID), level = model.level });
    }

    /// <summary>Appends the unit's statistics to <see cref="endStats"/>.</summary>
    public void RegisterEndBattleStats(Unit player)
    {
        endStats ??= new ObservableList<EndBattleStat>();
        endStats.Add(EndBattleStat.Of(player));
    }
}
