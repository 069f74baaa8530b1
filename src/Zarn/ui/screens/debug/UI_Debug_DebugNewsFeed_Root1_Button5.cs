using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>Empties the player's unit reviews, without telling their views.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugNewsFeed_Root1_Button5
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        User.Instance?.allReviews.Clear();
    }
}
