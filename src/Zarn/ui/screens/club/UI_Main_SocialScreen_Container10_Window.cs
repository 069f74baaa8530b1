using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The hub's inner window, as tall as the screen in its parent's units.</summary>
[QuorScriptClass]
public static class UI_Main_SocialScreen_Container10_Window
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender?.Parent is not { } parent) return;
        UIUtils.SetHeight(sender, UI_Main_SocialScreen_Container10.PageHeight(sender, parent.YScale));
    }
}
