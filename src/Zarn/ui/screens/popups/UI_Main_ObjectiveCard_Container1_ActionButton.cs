using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>A running mission's button: its record's script leads the player to where the mission is done.</summary>
[QuorScriptClass]
public static class UI_Main_ObjectiveCard_Container1_ActionButton
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        (element?.DataContext as ObjectiveModel)?.ExecuteButtonScript();
}
