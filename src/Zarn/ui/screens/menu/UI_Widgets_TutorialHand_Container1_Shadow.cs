using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The shadow of a tutorial hand placed at a chosen spot: it only pulses.</summary>
[QuorScriptClass]
public static class UI_Widgets_TutorialHand_Container1_Shadow
{
    public static void OnInit(QRWElement sender, QRWContainer? window = null) =>
        TutorialHands.Start(sender, false, null);
}
