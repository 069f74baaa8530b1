using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The friends' news feed tab.</summary>
[QuorScriptClass]
public static class UI_Main_FanBaseMenu_Container1_Window_FeedButton
{
    public const string Id = "FeedButton";
    public const string Category = UI_Main_FanBaseMenu_Container1.FriendNewsFeed;

    public static void OnInit(QRWElement? element, QRWContainer? window = null) => UpdateState(element);

    public static void UpdateState(QRWElement? element) => FanBaseTabs.Tint(element, Category);

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data) { }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        // A feed page made anew is bound with nothing: the friends' feed rather than one player's.
        FanBaseTabs.Select(element, Category)?.BindData(null);
        ScreenShell.Play(FanBaseTabs.SelectSound);
    }
}
