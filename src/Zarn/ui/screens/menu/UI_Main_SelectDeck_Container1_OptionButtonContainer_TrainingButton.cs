using Framework.QuorScript;
using QuorWin;
using Online.Match;

namespace Zarn.Screens;

/// <summary>The deck page's training button: a battle from the battle data "Training"; a refused start does
/// nothing here.</summary>
[QuorScriptClass]
public static class UI_Main_SelectDeck_Container1_OptionButtonContainer_TrainingButton
{
    public const string TrainingBattle = "Training";

    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        NetworkManager.Instance.StartBattle(TrainingBattle, null);
}
