using Framework.UI;
using Framework.Core;
using QuorData;
using QuorWin;

namespace Zarn.UI;

// The need-more-resources screen in its least form, and the profile refreshes still
// announced through ResourceRefreshed for the displays that subscribe.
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

    // Least forms of the profile widgets: announced for the displays that subscribe until they are built.
    public void RefreshArenaContainer() => Refreshed("arena");
    public void RefreshPlayerName() => Refreshed("playerName");

    /// <summary>Asks the arena trophy bars to count from a score by a change (negative for a loss).</summary>
    public void AnimateTrophiesBar(int from, int change) => TrophiesAnimated?.Invoke(from, change);

    /// <summary>Raised by <see cref="AnimateTrophiesBar"/> with the start score and the change.</summary>
    public event Action<int, int>? TrophiesAnimated;
    public void RefreshFlagsIcon() => Refreshed("flag");
    public void RefreshAvatarIcon() => Refreshed("avatar");

    /// <summary>Reports the shortfall and opens the screen that offers the missing amount.</summary>
    public void DisplayNeedMoreResources(
        CurrencyType currency,
        int amount,
        Action<bool>? callback,
        string? optionalID,
        IInterfaceElement? requestingButton)
    {
        Tracking("NotEnoughResources", new Dictionary<string, object?>
        {
            ["currency"] = currency.ToString(), ["amount"] = amount,
        });
        bool custom = currency == CurrencyType.CUSTOM_CURRENCY;
        QRWContainer? screen = custom
            ? UIManager.OpenScreen("NeedMoreCustomCurrency", 0)
            : UIManager.SwitchScreen(NotEnoughResourcesWindow, NotEnoughResourcesLayer);
        screen?.BindData(new NeedMoreResources(currency, amount, optionalID, requestingButton));
    }

    /// <summary>The number in the format "{0:###,###,##0}".</summary>
    public static string FormatBigNumber(float number) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:###,###,##0}", number);

}

/// <summary>What the need-more-resources screen shows: the currency, the missing amount and who asked.</summary>
public sealed record NeedMoreResources(
    CurrencyType currency,
    int amount,
    string? optionalID,
    IInterfaceElement? requestingButton);
