using Framework.QuorScript;
using QuorData;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// A complete mission's button: the rewards fly in from it, touch input stays locked until they land, and the
/// mission then leaves the list.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ObjectiveCard_Container1_CollectButton
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.DataContext is not ObjectiveModel mission) return;
        // The lock keeps touches away while rewards fly; a call that reaches a button anyway starts no second one.
        if (ModelShell.IsLockedById(ObjectiveModel.CollectLock)) return;
        TutorialManager.Instance.FinishTutorial(UI_Main_ObjectiveCard_Container1.CollectTutorial);
        mission.Collect(element);
        element.Visible = false;
    }
}
