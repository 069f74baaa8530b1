using QuorData;

namespace Zarn.UI;

/// <summary>
/// What the profile widgets, prices and pop-ups read of the player record, the arenas and the pop-up queue. The
/// game layer implements it and the composition root installs it on <see cref="GameInterface.PlayerProfile"/>,
/// since this layer may not name the player record.
/// </summary>
public interface IPlayerProfile
{
    string? userName { get; }

    /// <summary>The unit id whose portrait stands for the player.</summary>
    string? avatarID { get; }

    int trophies { get; }

    /// <summary>Two lower-case letters.</summary>
    string GetCountryIsoCode();

    /// <summary>The threshold of the arena the score is in.</summary>
    int GetArenaScore(int score);

    /// <summary>The threshold of the next arena; the current one in the last arena.</summary>
    int GetNextArenaScore(int score);

    /// <summary>The portrait path of the unit data with that id; none when there is no such unit.</summary>
    string? GetPortraitURI(string? unitId);

    /// <summary>The player's unit models in key order whose unit data is available.</summary>
    IReadOnlyList<object> GetAvailableUnits();

    /// <summary>The player's value for the A/B test.</summary>
    float StartABTestingValue(ABTestingData data, int optionalRandomGroup);

    /// <summary>Whether the pop-up queue holds a pop-up with that id.</summary>
    bool HasPopUp(string id);

    /// <summary>Queues the pop-up of that game data entry.</summary>
    void RegisterNewPopByData(string id);
}
