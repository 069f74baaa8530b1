using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The profile page's scrolling content, from its top.</summary>
[QuorScriptClass]
public static class UI_Main_ProfileInfos_Container1_Window_ScrollArea1
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element is QRWScrollArea area) area.ScrollToTop();
    }
}
