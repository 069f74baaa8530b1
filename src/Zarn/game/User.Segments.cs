using System.Globalization;
using Framework.Core;
using QuorData;

namespace Zarn.Game;

// The A/B values the record hands out: each evaluation records the value last handed out per test.
public sealed partial class User
{
    /// <summary>The A/B value of <paramref name="data"/> for the group (the player's own when negative),
    /// recorded.</summary>
    public float StartABTestingValue(ABTestingData? data, int optionalRandomGroup)
    {
        if (data == null) return 0f;
        float value = data.GetValue(GroupFor(optionalRandomGroup));
        RegisterNewABTesting(data.ID, value.ToString(CultureInfo.InvariantCulture));
        return value;
    }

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
    public string StartABTestingString(ABTestingData? data, int optionalRandomGroup)
    {
        if (data == null) return string.Empty;
        string text = data.GetString(GroupFor(optionalRandomGroup)) ?? string.Empty;
        RegisterNewABTesting(data.ID, text);
        return text;
    }

    /// <summary>Records the value handed out for a test, replacing an earlier one.</summary>
    public void RegisterNewABTesting(string? value, string? value2)
    {
        if (value == null) return;
        allABTesting ??= new ObservableDictionary<string, string>();
        string text = value2 ?? string.Empty;
        if (!allABTesting.TryGetValue(value, out string? stored) || stored != text) allABTesting[value] = text;
    }

    /// <summary>Forgets a recorded test; nothing when none was ever recorded.</summary>
    public void StopABTesting(string key) => allABTesting?.Remove(key);

    /// <summary>Whether this player's low-priority analytics events are sent: the group reaches the general
    /// data's sampling threshold.</summary>
    public bool ShallLogLowPrioEvent() =>
        randomGroup >= (GeneralGameDataManager.Main?.lowPrioEventSampleTreshold ?? 0);

    /// <summary>The VIP level, as the shop reads it: always 0.</summary>
    public int isVIPUser() => 0;

    private int GroupFor(int optionalRandomGroup) => optionalRandomGroup >= 0 ? optionalRandomGroup : randomGroup;
}
