using QuorData;
using QuorWin;
using Vexel;

namespace Zarn.UI;

// The refresh shortcuts the player record calls, and where a currency's bar and icon are.
public sealed partial class GameInterface
{
    /// <summary>The player's values the shortcuts read; none until the composition root installs them.</summary>
    [Framework.QuorScript.ScriptHidden]
    public IPlayerResources? PlayerResources { get; set; }

    /// <summary>Raised with the name of each display refreshed ("coins", "diamonds", a custom currency…).</summary>
    public event Action<string>? ResourceRefreshed;

    internal void OnResourceRefreshed(string display) => ResourceRefreshed?.Invoke(display);

    public void RefreshCoinsBar() => _bars.RefreshCoinsBar();

    public void RefreshDiamondsBar() => _bars.RefreshDiamondsBar();

    public void RefreshTrophiesBar() => _bars.RefreshTrophiesBar();

    public void RefreshZarnBar() => _bars.RefreshZarnBar();

    public void RefreshLevelBar() => _bars.RefreshLevelBar();

    public void RefreshXPBar() => _bars.RefreshXPBar();

    /// <summary>Jumps the medal bars to the count, then asks the mission chest bar to update its state.</summary>
    public void RefreshMissionMedalsBar() => _bars.RefreshMissionMedalsBar();

    /// <summary>Walks the live custom-currency bar to the player's amount; nothing without such a bar.</summary>
    public void RefreshCustomCurrency(string? id) => _bars.RefreshCustomCurrency(id);

    /// <summary>The bar id of the currency, or none for a currency without a bar.</summary>
    public string? GetBarNameForCurrency(CurrencyType currency) => _bars.GetBarNameForCurrency(currency);

    /// <summary>The first registered bar of the currency whose object is active in the hierarchy, or none.</summary>
    public QRWElement? GetResourceBar(CurrencyType currency) => _bars.GetResourceBar(currency);

    /// <summary>The world position of the live bar's icon; zero without one.</summary>
    public Vector3 GetWorldPositionForResourceBar(CurrencyType currency) =>
        _bars.GetWorldPositionForResourceBar(currency);

    /// <summary>
    /// The world point 50 units in front of the interface camera (the main camera's first child) under the bar's
    /// icon, measured from the top right of that camera's pixels; zero without a live bar or that camera.
    /// </summary>
    public Vector3 GetUIPositionForResourceBar(CurrencyType currency) => _bars.GetUIPositionForResourceBar(currency);
}
