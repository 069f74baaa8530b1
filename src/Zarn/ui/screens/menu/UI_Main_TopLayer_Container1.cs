using Framework.Core;
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The tab bar's window: the side bar of tabs and the resource bar beside it.</summary>
[QuorScriptClass]
public static class UI_Main_TopLayer_Container1
{
    public const string SideBar = "SiderBar";
    public const string ResourcesBar = "ResourcesBar";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }

    public static void OnActivated(QRWElement? element, QRWContainer? window = null) { }

    /// <summary>The pager asks on every refocus; the tabs keep no notification of their own yet.</summary>
    public static void RefreshNotifications(QRWElement? element) { }

    /// <summary>Shows or hides the side bar and the resource bar.</summary>
    public static void ToggleBarVisible(QRWElement? element, bool visible)
    {
        if (element == null) return;
        Log.Trace("ToggleBarVisible");
        foreach (string id in (string[])[SideBar, ResourcesBar])
        {
            if (element.FindChild(id, true) is { } part) part.Visible = visible;
        }
    }
}
