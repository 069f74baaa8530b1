using Framework.QuorScript;
using QuorWin;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Game;
using QuorData;
using QuorData.Scripts;
using Online.Match;

namespace Zarn.Screens;

/// <summary>
/// The results screen "GamesUp": when it opens it shows which side won on points, applies the trophies the
/// battle is worth to the record and shows the pending rewards; it takes the battle down when the player leaves.
/// </summary>
[QuorScriptClass]
public static class UI_Main_GamesUp_Container1
{
    public static void OnActivated(QRWElement? element, QRWContainer? window = null)
    {
        ApplyTrophies();
        Show(element, "Result", ResultText());
        Show(element, "Rewards", RewardsText());
    }

    /// <summary>
    /// The trophies won (a victory) or lost (a defeat) become the local side's gain and are added to the pending
    /// trophies; a draw leaves the stored gain as it is. Opening the screen again changes nothing more.
    /// </summary>
    public static void ApplyTrophies()
    {
        if (User.Instance is not { activeBattle: { localPlayerOpponentModel: { } local } battle } player) return;
        if (battle.battleResult is not (GameResult.VICTORY or GameResult.DEFEAT)) return;
        int gain = battle.GetTrophiesVariation();
        int signed = battle.battleResult == GameResult.VICTORY ? gain : -gain;
        player.pendingTrophies += signed - local.trophiesGain;
        local.trophiesGain = signed;
    }

    /// <summary>
    /// The rewards line: in a ranked or offline ranked battle the trophy change ("+20", "0", "-20" trophies),
    /// then, unless trophies were lost, the pending coins and chest; empty when there is nothing to tell.
    /// </summary>
    public static string RewardsText()
    {
        if (User.Instance is not { } player) return string.Empty;
        BattleModel? battle = player.activeBattle;
        int trophies = battle?.localPlayerOpponentModel?.trophiesGain ?? 0;
        var parts = new List<string>(3);
        if (battle?.data?.type is BattleType.NORMAL or BattleType.NORMAL_OFFLINE)
        {
            parts.Add((trophies >= 1 ? "+" : string.Empty) + trophies + " trophies");
        }
        // A loss of trophies ends the reward sequence before the chest and coins.
        if (trophies >= 0 && battle?.ShallDisplayRewardContainer() == true)
        {
            if (player.pendingCoins > 0) parts.Add("+" + player.pendingCoins + " coins");
            if (player.pendingChest) parts.Add("+1 chest");
        }
        return string.Join("   ", parts);
    }

    private static void Show(QRWElement? element, string id, string text)
    {
        if (element?.FindChild(id, true) is not QRWLabel label) return;
        label.Text = text;
        label.Update();
    }

    /// <summary>The player leaves the results.</summary>
    public static void Leave(QRWElement? element)
    {
        if (GameplayManager.Instance is { GameState: GAMESTATES.DEBRIEFING } manager) manager.ResetGame();
    }

    /// <summary>
    /// "Victory", "Defeat" or "Draw" for the local side: the result the battle record applied, so the text always
    /// matches the rewards beside it; by the teams' points while the record has none.
    /// </summary>
    public static string ResultText()
    {
        switch (User.Instance?.activeBattle?.battleResult)
        {
            case GameResult.VICTORY: return "Victory";
            case GameResult.DEFEAT: return "Defeat";
            case GameResult.DRAW: return "Draw";
        }
        var manager = GameplayManager.Instance;
        TEAM_SIDE side = NetworkManager.Instance.localPlayerSide;
        int own = manager?.GetTeamBySide(side)?.points ?? 0;
        int other = manager?.GetTeamBySide(side.Opposite())?.points ?? 0;
        return own > other ? "Victory" : own < other ? "Defeat" : "Draw";
    }
}
