using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The day's free gift: shown as a deal's card, taken with a tap until it has been.</summary>
[QuorScriptClass]
public static class UI_Resources_DailyDealGiftCard_Container1
{
    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data) =>
        UI_Resources_DailyDealCard_Container1.OnDataBind(element, window, data);

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.DataContext is DailyDealModel { wasCollected: false } gift) gift.Collect(element);
    }
}
