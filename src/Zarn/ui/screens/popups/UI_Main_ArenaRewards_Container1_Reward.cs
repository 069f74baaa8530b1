using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The rewards panel: it pops in from 80 % of its size with its small pop sound.</summary>
[QuorScriptClass]
public static class UI_Main_ArenaRewards_Container1_Reward
{
    public static void OnInit(QRWElement? sender, QRWContainer? window) =>
        GameInterface.Instance.MakeElementPop(sender, 0f, 0.8f);
}
