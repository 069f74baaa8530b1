using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>What the deck card and the unit selector show alike of a unit ready to upgrade or not.</summary>
public static class UnitInDeckLook
{
    public const string CostContainer = "CostContainer";

    /// <summary>A unit ready to upgrade shows the upgrade button and its coin price, any other the info
    /// button.</summary>
    public static bool ShowUpgradeOrInfo(QRWElement card, UnitModel unit)
    {
        bool ready = unit.IsReadyToUpgrade();
        if (card.FindChild("infoButton", true) is { } info) info.Visible = !ready;
        if (card.FindChild("UpgradeButton", true) is { } upgrade) upgrade.Visible = ready;
        if (ready) ShowPrice(card, unit);
        return ready;
    }

    /// <summary>The upgrade's coin price in the card's cost container.</summary>
    public static void ShowPrice(QRWElement card, UnitModel unit)
    {
        if (card.FindChild(CostContainer, true) is not { } cost) return;
        GameInterface.Instance.DisplayPriceOnElement(unit.GetCostToUpgrade(), cost);
        cost.Update();
    }
}
