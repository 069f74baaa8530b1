using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The admin screen's scrolling content, from its top.</summary>
[QuorScriptClass]
public static class UI_Main_ClubAdmin_ClubJoin1_ScrollArea2
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender is QRWScrollArea area) area.ScrollToTop();
    }
}
