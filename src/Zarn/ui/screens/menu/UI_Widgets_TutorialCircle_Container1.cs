using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The tutorial's ring on a target ("TutorialCircle"): the services count the rings shown.</summary>
[QuorScriptClass]
public static class UI_Widgets_TutorialCircle_Container1
{
    public static void OnInit(QRWElement sender, QRWContainer? window = null) =>
        GameInterface.Instance.numberOfHighlightedCircle++;

    public static void OnDestroy(QRWElement sender, QRWContainer? window = null) =>
        GameInterface.Instance.numberOfHighlightedCircle--;
}
