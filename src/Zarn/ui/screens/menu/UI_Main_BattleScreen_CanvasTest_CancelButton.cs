using Framework.QuorScript;
using Online.Match;
using QuorData.Scripts;
using QuorWin;
using Zarn.Battle.Flow;

namespace Zarn.Screens;

/// <summary>The matchmaking screen's cancel button.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_CancelButton
{
    /// <summary>Shown: the match manager keeps it, so a manual cancel can put the battle screen back.</summary>
    public static void OnActivated(QRWElement? element, QRWContainer? window = null)
    {
        if (element != null) NetworkManager.Instance.cancelButton = new ScriptWindowElement(element);
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        NetworkManager.Instance.CancelMatchMaking(MatchMakingCancelReason.MANUAL_CANCEL);
}
