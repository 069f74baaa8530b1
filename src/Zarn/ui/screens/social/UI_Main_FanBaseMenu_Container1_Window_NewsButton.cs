using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The fourth tab, white only while the official news shows. Its page is not settled: a tap asks the menu for a
/// display the menu does not have, so nothing new shows.
/// </summary>
[QuorScriptClass]
public static class UI_Main_FanBaseMenu_Container1_Window_NewsButton
{
    public const string Id = "NewsButton";
    public const string Category = UI_Main_FanBaseMenu_Container1.OfficialNews;
    public const string AskedDisplay = "DisplayMyPost";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) => UpdateState(element);

    public static void UpdateState(QRWElement? element) => FanBaseTabs.Tint(element, Category);

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data) { }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        UI_Main_FanBaseMenu_Container1.Menu(element)?.CallFunction(AskedDisplay, []);
        FanBaseTabs.RefreshAll(element);
        ScreenShell.Play(FanBaseTabs.SelectSound);
    }
}
