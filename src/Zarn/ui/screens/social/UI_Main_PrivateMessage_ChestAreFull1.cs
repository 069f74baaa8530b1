using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The private-message composer "PrivateMessage", over a blurred still of the screen behind it for as long as it
/// lives. Its data names the recipients: a profile, a mail to answer, a profile id, or a list of club members.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PrivateMessage_ChestAreFull1
{
    public const string Window = "PrivateMessage";
    public const int StillLayer = -1;

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) =>
        ScreenShell.Current.FreezeScreen(StillLayer);

    public static void OnDestroy(QRWElement? sender, QRWContainer? window = null) =>
        ScreenShell.Current.UnfreezeScreen();

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data) { }
}
