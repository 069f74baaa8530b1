using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The ring over the veil's target: it starts again each time the veil's window comes to the top.</summary>
[QuorScriptClass]
public static class UI_Widgets_TutorialHighlightCircle_Container1_Dark_Container2_Image1
{
    public static void OnActivated(QRWElement sender, QRWContainer? window = null)
    {
        UIUtils.BringToFront(sender);
        GameInterface.Instance.AnimateWhiteCircle(sender);
    }
}
