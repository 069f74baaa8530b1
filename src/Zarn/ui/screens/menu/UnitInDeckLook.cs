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

    /// <summary>The upgrade's coin price in the card's cost container, its number and coin side by side within
    /// it.</summary>
    public static void ShowPrice(QRWElement card, UnitModel unit)
    {
        if (card.FindChild(CostContainer, true) is not { } cost) return;
        QRWElement? price = GameInterface.Instance.DisplayPriceOnElement(unit.GetCostToUpgrade(), cost);
        // The price widget is laid out for a wider host: on the upgrade button its coin stood over the button beside
        // it.
        if (price is { Width: > 0f } && price.Width > cost.Width) FitInto(price, cost.Width);
        cost.Update();
    }

    private const float Margin = 2f;

    // The number's box fills what the coin leaves; the coin stands where the icon anchor of the price widget keeps
    // it (beside the box, measured from the widget's centre), and the pair is centred in the container.
    private static void FitInto(QRWElement price, float width)
    {
        if (price.FindChild("Label", true) is not { } label || price.FindChild("Icon", true) is not { } icon) return;
        float coin = AnchorIconRight.Gap + icon.Width;
        float box = Math.Max(1f, width - 2f * Margin - coin);
        UIUtils.SetWidth(label, box);
        label.X = 0f;
        icon.X = box / 2f + AnchorIconRight.Gap + icon.Width / 2f;
        price.X = -coin / 2f;
        label.Update();
        icon.Update();
        price.Update();
    }
}
