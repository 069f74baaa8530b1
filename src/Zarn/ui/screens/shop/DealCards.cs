using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>What the deal cards share: the unit a deal sells, and the entrance the shop plays on its first visit.
/// </summary>
public static class DealCards
{
    public const string ValidateSound = "UI_ShopButtonSpecialOffer";
    public const float FadeSeconds = 0.3f;

    /// <summary>The player's card of the unit the deal's first reward names; none for another reward.</summary>
    public static UnitModel? Unit(DailyDealModel deal) =>
        deal.pack is { } pack && ResourcesDataManager.FirstReward(pack)?.RefID is { } id
        && User.Instance?.allUnits is { } units && units.TryGetValue(id, out UnitModel? unit)
            ? unit
            : null;

    public static int Quantity(DailyDealModel deal) =>
        deal.pack is { } pack ? ResourcesDataManager.FirstReward(pack)?.Quantity ?? 0 : 0;

    /// <summary>Visible again: a fade in, one white pulse of the background, and the squeezes asked for.</summary>
    public static void Appear(QRWElement? card, float pulseSeconds, int squeezes, float squeezeSeconds,
        float strength)
    {
        if (card == null) return;
        card.Visible = true;
        GameInterface ui = GameInterface.Instance;
        ui.FadeIn(card, 0f, FadeSeconds, 0f);
        ui.PulseToColor(card.FindChild("BG", true), pulseSeconds, 255, 255, 255, 2f * pulseSeconds);
        ui.SqueezeElement(card, 0f, squeezeSeconds, squeezes, strength);
    }

    public static void Show(QRWElement? element, bool visible)
    {
        if (element == null) return;
        element.Visible = visible;
        element.Update();
    }
}
