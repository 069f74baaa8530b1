using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The leave-club confirmation: the screen behind is frozen while it shows.</summary>
[QuorScriptClass]
public static class UI_Main_RecordMenu_Container1
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) =>
        ScreenShell.Current.FreezeScreen(ShareScreens.FrozenLayer);

    public static void OnDestroy(QRWElement? sender, QRWContainer? window = null) =>
        ScreenShell.Current.UnfreezeScreen();

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) { }
}
