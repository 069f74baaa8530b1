using QuorData;
using QuorData.Scripts;
using Zarn.Social.Clubs;

namespace Zarn.Game;

public sealed partial class BattleModel
{
    /// <summary>The online-game achievements, tested in this order after every finished online game.</summary>
    public static readonly string[] OnlineGameAchievements =
        ["5OnlineGames", "20OnlineGames", "50OnlineGames", "100OnlineGames", "200OnlineGames"];

    /// <summary>Victories of a day that still pay coins.</summary>
    public const int PaidVictoriesPerDay = 19;

    /// <summary>The tutorial battle whose result tells the battle page the training is finished.</summary>
    public const int TrainingBattles = 5;

    /// <summary>
    /// Sets the result and applies it to the player record: online games and their achievements, the counters
    /// of the battle type, and a victory's pending rewards or a defeat's lost streak. The same result twice
    /// applies once.
    /// </summary>
    public void ChangeBattleResult(GameResult state)
    {
        if (state == battleResult) return;
        battleResult = state;
        if (User.Instance is not { } player) return;
        BattleType? type = data?.type;
        if (state is GameResult.VICTORY or GameResult.DEFEAT or GameResult.DRAW) CountOnlineGame(player);
        if (type is BattleType.NORMAL or BattleType.NORMAL_OFFLINE) player.numberOfOnlineGame++;
        if (type == BattleType.FRIENDLY) player.numberOfDuel++;
        if (type == BattleType.TUTORIAL && ++player.numberOfPratice == TrainingBattles) TellTrainingFinished();
        if (state == GameResult.VICTORY) ApplyVictory(player, type);
        if (state == GameResult.DEFEAT && type is BattleType.NORMAL or BattleType.NORMAL_OFFLINE)
        {
            player.victoryInARow = 0;
        }
    }

    /// <summary>
    /// The trophies won or lost: the arena script of the player's trophies, for ranked and offline ranked battles
    /// only; 0 otherwise or without a script.
    /// </summary>
    public int GetTrophiesVariation()
    {
        if (data?.type is not (BattleType.NORMAL or BattleType.NORMAL_OFFLINE)) return 0;
        int trophies = User.Instance?.trophies ?? 0;
        string? script = ArenaDataManager.Instance?.GetArenaData(trophies)?.ComputeTrophiesVariationScript;
        if (string.IsNullOrEmpty(script)) return 0;
        object? answer = RecordScriptBridge.Run(script, battleResult == GameResult.VICTORY,
            localPlayerOpponentModel, opponent);
        return answer is int variation ? variation : 0;
    }

    private static void CountOnlineGame(User player)
    {
        // A battle on the relay's offline mode is no online game.
        if (!Zarn.Battle.Flow.BattleMatch.Current.IsOffline) player.totalOnlineGames++;
        if (AchievementDataManager.Instance is not { } achievements) return;
        foreach (string id in OnlineGameAchievements) achievements.CheckAchievement(id, true);
    }

    private void ApplyVictory(User player, BattleType? type)
    {
        switch (type)
        {
            case BattleType.TUTORIAL:
                if (HoldsRoomForChest() && player.numberOfPratice > 1) player.pendingChest = true;
                break;
            case BattleType.FRIENDLY:
                PostDuelResult();
                break;
            case BattleType.NORMAL or BattleType.NORMAL_OFFLINE:
                player.pendingTrophies = localPlayerOpponentModel?.trophiesGain ?? 0;
                player.dailyBattleVictory++;
                player.victoryInARow++;
                player.dailyBattleOnline++;
                if (HoldsRoomForChest()) player.pendingChest = true;
                if (player.dailyBattleVictory <= PaidVictoriesPerDay) player.pendingCoins = player.arenaLevel * 2 + 5;
                player.totalVictories++;
                break;
        }
    }

    // Three chests or fewer leave room for the one a victory gives.
    private static bool HoldsRoomForChest() => (ChestManager.Instance?.GetNumberOfChest() ?? 0) <= 3;

    private void PostDuelResult()
    {
        OpponentModel winner = localPlayerOpponentModel ?? new OpponentModel();
        OpponentModel loser = opponent ?? new OpponentModel();
        ClubManager.Instance.clubModel?.PostDuelResult(winner.userName ?? string.Empty,
            loser.userName ?? string.Empty, winner.finalScore, loser.finalScore, winner.Cards, loser.Cards);
    }

    private static void TellTrainingFinished() => RecordScriptServices.ScreensOrNone?.FindOpenWindow("MainMenu")
        ?.FindChild("BattleScreen")?.CallScreenFunction("TrainingWasFinished");
}
