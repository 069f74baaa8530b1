using QuorData;
using Zarn.Battle;

namespace Zarn.Game;

public sealed partial class BattleModel
{
    /// <summary>The name the battle data gives an offline opponent.</summary>
    public const string DefaultOpponentName = "Opponent";

    /// <summary>The cards a generated offline opponent deck holds.</summary>
    public const int GeneratedDeckSize = 5;

    /// <summary>Makes the other side's model from the team's profile; it becomes the team's model too.</summary>
    public OpponentModel AssignOpponentModel(Team team)
    {
        var model = new OpponentModel
        {
            userName = team.userName,
            userLevel = team.userLevel,
            userTrophies = team.userTrophies,
            startingPoints = team.startingPoints,
            side = team.side,
            countryCode = team.countryCode,
            iconDefinition = team.clubIcon,
        };
        opponent = model;
        team.opponentModel = model;
        return model;
    }

    /// <summary>The stored timeline's events of that category, in timeline order.</summary>
    public List<BattleTimeLineEvent> GetBattleTimeEventsByCategory(string category) =>
        timeLine?.Where(e => e.category == category).ToList() ?? new List<BattleTimeLineEvent>();

    /// <summary>The stored timeline's events of that category and unit, in timeline order.</summary>
    public List<BattleTimeLineEvent> GetBattleTimeEventsByCategoryAndUnitID(string category, string unitID) =>
        timeLine?.Where(e => e.category == category && e.unitID == unitID).ToList()
        ?? new List<BattleTimeLineEvent>();

    /// <summary>The battle data's opponent name, or "Opponent" without one.</summary>
    public string GetOpponentName() =>
        data?.opponent?.opponentName is { Length: > 0 } name ? name : DefaultOpponentName;

    /// <summary>The battle data's opponent level when set, else the player's.</summary>
    public int GetOpponentLevel() =>
        data?.opponent is { opponentLevel: not 0 } opponentData
            ? opponentData.opponentLevel
            : User.Instance?.level ?? 0;

    /// <summary>The battle data's opponent trophies when set, else the given value.</summary>
    public int GetOpponentTrophies(int alternativeValue) =>
        data?.opponent is { trophies: not 0 } opponentData ? opponentData.trophies : alternativeValue;

    /// <summary>The battle data's opponent deck when it has cards, else a generated deck of five.</summary>
    public List<CardData> GetOpponentCardData()
    {
        if (data?.opponent?.deckData?.units is { Count: > 0 } units) return new List<CardData>(units);
        return UnitDataManager.Instance?.GenerateDeck(GeneratedDeckSize) ?? new List<CardData>();
    }
}
