using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The club test's server-clock line, refreshed every second; the zero date before the first sync.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugClub_Root1_Title_DEBUG_CLAN6
{
    public const string Text = "ServerTime {0}";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        Refresh(element);
    }

    public static void Refresh(QRWElement? element)
    {
        if (!DebugScreens.Allowed) return;
        if (element == null) return;
        DebugClubLabels.ShowClock(element, Text, User.NowServer() ?? default);
    }
}
