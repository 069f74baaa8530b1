using Framework.QuorScript;
using QuorWin;
using Zarn.Battle;
using Zarn.Battle.Flow;

namespace Zarn.Screens;

/// <summary>
/// The results screen "GamesUp": shows which side won on points when it opens, and takes the battle down when
/// the player leaves. Least form: the trophies and rewards come with the battle record's results.
/// </summary>
[QuorScriptClass]
public static class UI_Main_GamesUp_Container1
{
    public static void OnActivated(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.FindChild("Result", true) is not QRWLabel label) return;
        label.Text = ResultText();
        label.Update();
    }

    /// <summary>The player leaves the results.</summary>
    public static void Leave(QRWElement? element)
    {
        if (GameplayManager.Instance is { GameState: GAMESTATES.DEBRIEFING } manager) manager.ResetGame();
    }

    /// <summary>"Victory", "Defeat" or "Draw" for the local side, by the teams' points.</summary>
    public static string ResultText()
    {
        var manager = GameplayManager.Instance;
        TEAM_SIDE side = NetworkManager.Instance.localPlayerSide;
        int own = manager?.GetTeamBySide(side)?.points ?? 0;
        int other = manager?.GetTeamBySide(side.Opposite())?.points ?? 0;
        return own > other ? "Victory" : own < other ? "Defeat" : "Draw";
    }
}
