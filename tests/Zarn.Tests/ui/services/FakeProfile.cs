/*
 * Stands in for the player profile with settable values, so a test can choose the record a widget
 * reads. The arena methods work from the Arenas thresholds, and the pop-up methods share the
 * Queued list.
 */
using QuorData;
using Zarn.UI;

namespace Zarn.Tests.ui.services;

/// <summary>The player record, arena thresholds, units and pop-up queue the profile widgets read.</summary>
internal sealed class FakeProfile : IPlayerProfile
{
    public string? userName { get; set; }
    public string? avatarID { get; set; }
    public int trophies { get; set; }
    public string Country { get; set; } = "fr";
    public int[] Arenas { get; set; } = [0];
    public Dictionary<string, string> Portraits { get; } = new();
    public List<object> Units { get; } = new();
    public List<string> Queued { get; } = new();

    public string GetCountryIsoCode() => Country;

    /// <summary>
    /// With thresholds 0, 100 and 300, a score of 150 gives 100; a score below them all gives 0.
    /// </summary>
    public int GetArenaScore(int score) => Arenas.Where(a => a <= score).DefaultIfEmpty(0).Max();

    /// <summary>
    /// At the top arena no threshold is higher, so the current one is returned: with 0, 100 and
    /// 300, a score of 350 gives 300 from both methods.
    /// </summary>
    public int GetNextArenaScore(int score) =>
        Arenas.Where(a => a > score).DefaultIfEmpty(GetArenaScore(score)).Min();

    public string? GetPortraitURI(string? unitId) => unitId != null ? Portraits.GetValueOrDefault(unitId) : null;

    public IReadOnlyList<object> GetAvailableUnits() => Units;

    public float StartABTestingValue(ABTestingData data, int optionalRandomGroup) => 0f;

    public bool HasPopUp(string id) => Queued.Contains(id);

    public void RegisterNewPopByData(string id) => Queued.Add(id);
}
