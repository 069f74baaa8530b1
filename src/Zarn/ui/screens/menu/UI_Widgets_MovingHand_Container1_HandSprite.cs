using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A hand a layout embeds: in front, pulsing and pressing on a smooth path.</summary>
[QuorScriptClass]
public static class UI_Widgets_MovingHand_Container1_HandSprite
{
    public static void OnInit(QRWElement sender, QRWContainer? window = null) =>
        TutorialHands.Start(sender, true, Vexel.Tweening.PathShape.CatmullRom);
}
