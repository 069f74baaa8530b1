using Framework.QuorScript;
using QuorWin;
using Zarn.Debug;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The trophies count: a tap adds 100 trophies, only where cheats are allowed.</summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfosStats_ScrollArea_infoBarContainer1_BattleDeckTopBar2_BarTrophies_Label
{
    public const int CheatTrophies = 100;

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (Options.CheatsAllowed) User.Instance?.AddTrophies(CheatTrophies, 0);
    }
}
