using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The deal row: the page fills it; binding it shows nothing of its own.</summary>
[QuorScriptClass]
public static class UI_Main_ShopScreen_Container1_ScrollArea_DailyDeals
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data) { }
}
