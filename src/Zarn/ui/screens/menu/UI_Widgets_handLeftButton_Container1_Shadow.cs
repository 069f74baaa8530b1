using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The shadow under a left-pointing tutorial hand, pressing with it on a path of its own.</summary>
[QuorScriptClass]
public static class UI_Widgets_handLeftButton_Container1_Shadow
{
    public static void OnInit(QRWElement sender, QRWContainer? window = null) =>
        TutorialHands.Start(sender, false, TutorialHands.ShadowShape);
}
