using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A tutorial hand placed at a chosen spot: it only pulses.</summary>
[QuorScriptClass]
public static class UI_Widgets_TutorialHand_Container1_HandSprite
{
    public static void OnInit(QRWElement sender, QRWContainer? window = null) =>
        TutorialHands.Start(sender, false, null);
}
