using Framework.QuorScript;
using Kruv;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The shop's page: the day's deals, one card per deal spread evenly across "DailyDeals".</summary>
[QuorScriptClass]
public static class UI_Main_ShopScreen_Container1
{
    public const string DealsContainer = "DailyDeals";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) => DisplayDailyDeals(element);

    public static void DisplayDailyDeals(QRWElement? element)
    {
        if (element?.FindChild(DealsContainer, true) is not QRWContainer row) return;
        UIUtils.ClearContainer(row);
        IList<DailyDealModel> deals = (IList<DailyDealModel>?)SpecialOfferManager.Instance.allDailyDeals ?? [];
        for (int i = 0; i < deals.Count; i++)
        {
            string? template = deals[i].pack?.cardInterfaceReference;
            if (string.IsNullOrEmpty(template)) continue;
            if (UIUtils.CreateElement(row, template, deals[i], i) is not { } card) continue;
            card.X = ((i + 0.5f) * row.Width / deals.Count) - (row.Width / 2f);
            card.Update();
        }
    }
}
