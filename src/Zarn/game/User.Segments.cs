using System.Globalization;
using Framework.Core;
using QuorData;

namespace Zarn.Game;

// The A/B values the record hands out. Least form of the segmentation rules: recording and the VIP flag.
public sealed partial class User
{
    /// <summary>The A/B value of <paramref name="data"/> for the group (the player's own when negative),
    /// recorded.</summary>
    public float StartABTestingValue(ABTestingData? data, int optionalRandomGroup)
    {
        if (data == null) return 0f;
        float value = data.GetValue(optionalRandomGroup >= 0 ? optionalRandomGroup : randomGroup);
        if (data.ID != null)
        {
            allABTesting ??= new ObservableDictionary<string, string>();
            allABTesting[data.ID] = value.ToString(CultureInfo.InvariantCulture);
        }
        return value;
    }

    public int isVIPUser() => 0;
}
