using Framework.QuorScript;
using Online.Match;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The practice button: the practice battle of the count played so far.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_PracticeContainer_PraticeButton
{
    public const string ValidateSound = "UI_ButtonBattle";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.CustomizeValidateSound(element, ValidateSound);

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        // The first practice's hand points here, and this button has no press behaviour to end the focus: left on
        // it, hidden once training is over, the focus would swallow every later tap and hold the pop-up queue.
        GameInterface ui = GameInterface.Instance;
        if (element != null && ReferenceEquals(ui.elementSelectedByTutorial, element)) ui.HideTutorialHighlight();
        NetworkManager.Instance.StartBattle(PracticeBattle(User.Instance?.numberOfPratice ?? 0), null);
    }

    /// <summary>"Tutorial1" before the first practice, up to "Tutorial5" from the fifth on.</summary>
    public static string PracticeBattle(int practices) => practices switch
    {
        0 => "Tutorial1",
        1 => "Tutorial2",
        2 => "Tutorial3",
        3 => "Tutorial4",
        _ => "Tutorial5",
    };
}
