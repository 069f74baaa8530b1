using QuorData;
using Zarn.UI;

namespace Zarn.Game;

/// <summary>
/// What the profile widgets, prices and pop-ups read of the current world's player record, arenas, units and
/// pop-up queue; empty answers while there is no player record.
/// </summary>
public sealed class PlayerProfile : IPlayerProfile
{
    public string? userName => User.Instance?.userName;

    public string? avatarID => User.Instance?.avatarID;

    public int trophies => User.Instance?.trophies ?? 0;

    public string GetCountryIsoCode() => User.Instance?.GetCountryIsoCode() ?? string.Empty;

    public int GetArenaScore(int score) => ArenaDataManager.Instance?.GetArenaScore(score) ?? 0;

    public int GetNextArenaScore(int score) => ArenaDataManager.Instance?.GetNextArenaScore(score) ?? 0;

    public string? GetPortraitURI(string? unitId) => UnitDataManager.Instance?.Get(unitId)?.portraitURI;

    public IReadOnlyList<object> GetAvailableUnits() =>
        User.Instance?.allUnits is { } units
            // Filtered first: ordering the saved map itself would copy it, which it does not support.
            ? units.Where(static pair => pair.Value.data is { available: true })
                .OrderBy(static pair => pair.Key, StringComparer.Ordinal)
                .Select(static pair => (object)pair.Value).ToList()
            : [];

    public float StartABTestingValue(ABTestingData data, int optionalRandomGroup) =>
        User.Instance?.StartABTestingValue(data, optionalRandomGroup) ?? 0f;

    public bool HasPopUp(string id) => PopUpManager.Instance.GetPopUpByID(id) != null;

    public void RegisterNewPopByData(string id) => PopUpManager.Instance.RegisterNewPopByData(id);
}
