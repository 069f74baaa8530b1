using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The profile page's content, from its top when it scrolls. The shipped page lays it out still: a scroll area's
/// drag box covers its whole content, above the page's buttons, and took their taps.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ProfileInfos_Container1_Window_ScrollArea1
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element is QRWScrollArea area) area.ScrollToTop();
    }
}
