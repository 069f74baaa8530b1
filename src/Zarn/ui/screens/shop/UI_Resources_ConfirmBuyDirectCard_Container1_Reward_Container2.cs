using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The confirmation's buy button: buys the deal the pop-up is bound to and hides once it is bought.
/// </summary>
[QuorScriptClass]
public static class UI_Resources_ConfirmBuyDirectCard_Container1_Reward_Container2
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element != null && BoundDeal(element) is { } deal) deal.TryToBuy(element);
    }

    /// <summary>The deal marked itself bought: the button goes, the pop-up stays.</summary>
    public static void AnimateTransfer(QRWElement? element) => DealCards.Show(element, false);

    // The pop-up's own element carries the deal it was bound to.
    private static DailyDealModel? BoundDeal(QRWElement element)
    {
        for (QRWElement? at = element.Parent; at != null; at = at.Parent)
        {
            if (at.DataContext is DailyDealModel deal) return deal;
        }
        return null;
    }
}
