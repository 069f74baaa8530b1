namespace QuorData.Scripts;

/// <summary>
/// The player record as the record scripts read it: its counters, active deck, unit models and battle history.
/// The player-state subsystem provides it; the scripts never reach the player record any other way.
/// </summary>
public interface IScriptPlayer
{
    int trophies { get; }
    int level { get; }
    int arenaLevel { get; }
    int lifeTimeDonation { get; }
    int numberOfDuel { get; }
    int numberOfUnitLevelUp { get; }
    int totalChestOpen { get; }
    int numberOfOnlineGame { get; }
    int victoryInARow { get; }
    int totalOnlineGames { get; }
    int numberOfPratice { get; }

    /// <summary>The current battle, or none.</summary>
    IBattleModel? activeBattle { get; }

    /// <summary>Every unit model of the collection, in the collection's order.</summary>
    IEnumerable<IUnitModel> allUnits { get; }

    /// <summary>The unit IDs of the current deck, in deck order.</summary>
    IReadOnlyList<string> GetActiveDeck();

    /// <summary>A new list of cards, one per unit of the active deck, in deck order.</summary>
    List<CardData> GetActiveDeckCardData();

    /// <summary>The unit model of that ID.</summary>
    /// <exception cref="KeyNotFoundException">The player has no model of that unit.</exception>
    IUnitModel GetUnit(string id);

    /// <summary>Victories minus defeats among the last five battles of the history.</summary>
    int GetDifficultyDelta();
}
