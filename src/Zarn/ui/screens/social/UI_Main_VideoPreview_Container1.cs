using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A video another player shared: its address, offered to open once confirmed.</summary>
[QuorScriptClass]
public static class UI_Main_VideoPreview_Container1
{
    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (data is string link) UIUtils.SetForeignText(element?.FindChild("Link", true), link);
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.DataContext is string link) ProfileScreens.AskToOpenVideoLink(link);
    }
}
