using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The hand of a left-pointing tutorial mark: in front of everything, pulsing and pressing toward its target.</summary>
[QuorScriptClass]
public static class UI_Widgets_handLeftButton_Container1_HandSprite
{
    public static void OnInit(QRWElement sender, QRWContainer? window = null) =>
        TutorialHands.Start(sender, true, TutorialHands.SpriteShape);
}
