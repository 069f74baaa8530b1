using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The debug menu's progression reset: no coins, diamonds, trophies, arena, level or experience.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_Button16
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        if (User.Instance is not { } player) return;
        // Each through its own adder, with the value read just before, so their side effects run even at 0.
        player.AddCoins(-player.coins, 0f, true);
        player.AddDiamonds(-player.diamonds, 0f, true);
        player.AddTrophies(-player.trophies, 0f);
        (player.arenaLevel, player.level, player.xp) = (0, 0, 0);
        player.AddXP(0);
    }
}
