using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The video channel's button: the channel's address is offered, and opened once confirmed.</summary>
[QuorScriptClass]
public static class UI_Main_ProfileInfos_Container1_Window_ScrollArea1_BioContainer_infoContainer_VideoIcon
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.DataContext is string link) ProfileScreens.AskToOpenVideoLink(link);
    }
}
