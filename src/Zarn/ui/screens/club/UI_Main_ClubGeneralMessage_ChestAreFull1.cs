using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The general message to the club: the screen behind is frozen while it shows, and taps stop at it.</summary>
[QuorScriptClass]
public static class UI_Main_ClubGeneralMessage_ChestAreFull1
{
    public const int FrozenLayer = -1;

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) =>
        ScreenShell.Current.FreezeScreen(FrozenLayer);

    public static void OnDestroy(QRWElement? sender, QRWContainer? window = null) =>
        ScreenShell.Current.UnfreezeScreen();

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data) { }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) { }
}
