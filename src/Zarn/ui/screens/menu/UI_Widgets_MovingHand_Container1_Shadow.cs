using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The shadow of a hand a layout embeds, pressing with it on a smooth path.</summary>
[QuorScriptClass]
public static class UI_Widgets_MovingHand_Container1_Shadow
{
    public static void OnInit(QRWElement sender, QRWContainer? window = null) =>
        TutorialHands.Start(sender, false, Vexel.Tweening.PathShape.CatmullRom);
}
