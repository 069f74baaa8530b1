using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The ring itself: in front of everything, growing to twice its size as it fades, over and over.</summary>
[QuorScriptClass]
public static class UI_Widgets_TutorialCircle_Container1_Image1
{
    public static void OnInit(QRWElement sender, QRWContainer? window = null)
    {
        UIUtils.BringToFront(sender);
        GameInterface.Instance.AnimateWhiteCircle(sender);
    }
}
