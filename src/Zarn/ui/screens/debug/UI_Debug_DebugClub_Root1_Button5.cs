using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Moves the club chat's last refresh back to an old date, so the next read goes back that far.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugClub_Root1_Button5
{
    /// <summary>A date without a time-zone kind, as the chat cache keeps it.</summary>
    public static readonly DateTime OldRefresh = new(2017, 8, 31, 16, 56, 18, DateTimeKind.Unspecified);

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        CustomCacheManager.Instance.lastChatRefreshDate = OldRefresh;
    }
}
