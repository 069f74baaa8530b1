using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// Closes the goal choice. Least form until the club challenges land: the choice lists the goals and closes;
/// starting one belongs to the challenges.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ClubSelectGoal_Container1_CloseButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        UIManager.CloseScreen("ClubSelectGoal");
}
