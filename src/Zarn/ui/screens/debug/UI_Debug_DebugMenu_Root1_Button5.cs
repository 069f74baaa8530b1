using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The debug menu's door to the mail test page, a full page that closes the main menu.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_Button5
{
    public const string Target = "DebugRemoteNotification";

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        DebugScreens.CloseAndOpen(element, Target, 0);
    }
}
