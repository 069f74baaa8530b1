using Framework.Core;
using QuorData;

namespace Zarn.Game;

// The A/B values the record hands out, and the player's country and its spending tier.
public sealed partial class User
{
    /// <summary>The A/B value of <paramref name="data"/> for the group (the player's own when negative),
    /// recorded.</summary>
    public float StartABTestingValue(ABTestingData? data, int optionalRandomGroup) =>
        Segments.StartABTestingValue(data, optionalRandomGroup);

    /// <summary>As <see cref="StartABTestingValue(ABTestingData?, int)"/> for the A/B record of that id; 0 when
    /// there is none.</summary>
    public float StartABTestingValue(string? dataRefID, int optionalRandomGroup)
    {
        ABTestingData? data = ABTestingDataManager.Instance?.Get(dataRefID);
        if (data == null) Log.Warning("No A/B test record {0}", dataRefID);
        return StartABTestingValue(data, optionalRandomGroup);
    }

    /// <summary>The A/B text of <paramref name="data"/> for the group (the player's own when negative),
    /// recorded.</summary>
    public string StartABTestingString(ABTestingData? data, int optionalRandomGroup) =>
        Segments.StartABTestingString(data, optionalRandomGroup);

    /// <summary>Records the value handed out for a test, replacing an earlier one.</summary>
    public void RegisterNewABTesting(string? value, string? value2) => Segments.RegisterNewABTesting(value, value2);

    /// <summary>Forgets a recorded test; nothing when none was ever recorded.</summary>
    public void StopABTesting(string key) => allABTesting?.Remove(key);

    /// <summary>Whether this player's low-priority analytics events are sent: the group reaches the general
    /// data's sampling threshold.</summary>
    public bool ShallLogLowPrioEvent() =>
        randomGroup >= (GeneralGameDataManager.Main?.lowPrioEventSampleTreshold ?? 0);

    /// <summary>The VIP level, as the shop reads it: always 0.</summary>
    public int isVIPUser() => 0;

    /// <summary>The stored tier, else the geolocated country's, stored once known; <see
    /// cref="CountryTier.UNKNOWN"/> (not stored, so asked again) while the country is unknown or in no
    /// list.</summary>
    public CountryTier GetCountryTier() => Segments.GetCountryTier();

    /// <summary>The chosen flag, else the device language's country (stored as the flag), else "us".</summary>
    public string GetCountryIsoCode() => Segments.GetCountryIsoCode();
}
