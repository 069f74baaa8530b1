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

    public void RefreshCoinsBar() => RefreshFromPlayer("coins", "BarCoins", static p => p.coins, false);
    public void RefreshDiamondsBar() => RefreshFromPlayer("diamonds", "BarDiamonds", static p => p.diamonds, false);
    public void RefreshTrophiesBar() => RefreshFromPlayer("trophies", "BarTrophies", static p => p.trophies, false);
    public void RefreshZarnBar() => RefreshFromPlayer("zarn", "ZarnBar", static p => p.zarn, false);
    public void RefreshLevelBar() => RefreshFromPlayer("level", "BarLevel", static p => p.xp, false);
    public void RefreshXPBar() => RefreshFromPlayer("xp", "BarXP", static p => p.level, false);

    /// <summary>Jumps the medal bars to the count, then asks the mission chest bar to update its state.</summary>
    public void RefreshMissionMedalsBar()
    {
        RefreshFromPlayer("missionMedals", "BarMissionMedals", static p => p.missionMedals, true);
        if (PlayerResources?.missionChestBar is { IsDestroyed: false } chestBar) chestBar.CallFunction("UpdateState");
    }

    /// <summary>Walks the live custom-currency bar to the player's amount; nothing without such a bar.</summary>
    public void RefreshCustomCurrency(string? id)
    {
        Refreshed(id ?? string.Empty);
        if (PlayerResources is not { } player || GetResourceBar(CurrencyType.CUSTOM_CURRENCY) is not { } bar) return;
        RefreshResourceBar(bar.Id ?? string.Empty, player.GetCustomCurrency(id), false, false);
    }

    /// <summary>The bar id of the currency, or none for a currency without a bar.</summary>
    public string? GetBarNameForCurrency(CurrencyType currency) => currency switch
    {
        CurrencyType.COINS => "BarCoins",
        CurrencyType.DIAMOND => "BarDiamonds",
        CurrencyType.XP => "BarLevel",
        CurrencyType.CUSTOM_CURRENCY => "EvoCoins",
        CurrencyType.MISSION_MEDAL => "BarMissionMedals",
        CurrencyType.ZARN => "QuestContainer",
        _ => null,
    };

    /// <summary>The first registered bar of the currency whose object is active in the hierarchy, or none.</summary>
    public QRWElement? GetResourceBar(CurrencyType currency)
    {
        if (_allResourcesBar == null || GetBarNameForCurrency(currency) is not { } name) return null;
        foreach (QRWElement bar in _allResourcesBar)
        {
            if (bar.UIGameObject is { } placement && placement && bar.Id == name && placement.activeInHierarchy)
            {
                return bar;
            }
        }
        return null;
    }

    /// <summary>The world position of the live bar's icon; zero without one.</summary>
    public Vector3 GetWorldPositionForResourceBar(CurrencyType currency) =>
        GetResourceBar(currency)?.FindChild("Icon", true)?.UIGameObject is { } icon && icon
            ? icon.transform.position
            : Vector3.zero;

    /// <summary>
    /// The world point 50 units in front of the interface camera (the main camera's first child) under the bar's
    /// icon, measured from the top right of that camera's pixels; zero without a live bar or that camera.
    /// </summary>
    public Vector3 GetUIPositionForResourceBar(CurrencyType currency)
    {
        if (GetResourceBar(currency) is not { } bar || Camera.main is not { } main) return Vector3.zero;
        if (main.transform.childCount == 0 || main.transform.GetChild(0).GetComponent<Camera>() is not { } camera)
        {
            return Vector3.zero;
        }
        QRWElement? icon = bar.FindChild("Icon", true);
        float width = Screen.width * camera.rect.width, height = Screen.height * camera.rect.height;
        return camera.ScreenToWorldPoint(
            new Vector3(width - (bar.X - (icon?.X ?? 0f)), height - (bar.Y - (icon?.Y ?? 0f)), 50f));
    }

    private void RefreshFromPlayer(string display, string bar, Func<IPlayerResources, int> value, bool jump)
    {
        Refreshed(display);
        if (PlayerResources is { } player) RefreshResourceBar(bar, value(player), jump, false);
    }

    private void Refreshed(string display) => ResourceRefreshed?.Invoke(display);
}
