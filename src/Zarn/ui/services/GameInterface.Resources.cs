using Framework.UI;
using Framework.Core;
using QuorData;
using QuorWin;

namespace Zarn.UI;

// Where analytics events go, and the names the payment screens share.
public sealed partial class GameInterface
{
    /// <summary>The screen that offers the missing coins or diamonds, and its layer.</summary>
    public const string NotEnoughResourcesWindow = "NotEnoughResources";

    public const int NotEnoughResourcesLayer = 503;

    /// <summary>The input lock a payment holds until its flight ends.</summary>
    public const string PayPriceLock = "payPrice";

    /// <summary>Where analytics events go; the shell wires the platform's reporter.</summary>
    [Framework.QuorScript.ScriptHidden]
    public Action<string, Dictionary<string, object?>> Tracking { get; set; } = static (_, _) => { };

    /// <summary>The number in the format "{0:###,###,##0}"; a text made before is handed out again.</summary>
    public static string FormatBigNumber(float number) =>
        Framework.Core.NumberTexts.Format(number, "###,###,##0", System.Globalization.CultureInfo.InvariantCulture);
}
