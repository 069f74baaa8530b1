using Framework.QuorScript;
using QuorWin;
using Zarn.Battle;

namespace Zarn.Screens;

/// <summary>The results' continue button: leaves the battle at any moment; the steps still due die with the
/// window.</summary>
[QuorScriptClass]
public static class UI_Main_GamesUp_Container1_ContinueButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window) => GameplayManager.Instance?.ResetGame();
}
