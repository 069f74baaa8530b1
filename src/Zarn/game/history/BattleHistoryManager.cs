using Framework.Core;
using Framework.Save;
using QuorData.Scripts;

namespace Zarn.Game;

/// <summary>
/// The last finished battles, oldest first, and their condensed results, which the opponent and matchmaking
/// scripts use to tune the next battle's difficulty. A saved game logic of the storage "BattleHistory".
/// </summary>
[Storage("BattleHistory", "_BattleHistory.dat", SaveFrequency = SaveFrequency.Seconds, Frequency = 1f,
    Contract = typeof(BattleHistoryManagerJson))]
public sealed class BattleHistoryManager : SaveObject, IGameLogic
{
    /// <summary>The most battles the history keeps.</summary>
    public const int MaxBattles = 10;

    /// <summary>The provider's history; none before the game logics are loaded.</summary>
    public static BattleHistoryManager? Instance => GameLogicProvider.Instance.GetLogic<BattleHistoryManager>();

    /// <summary>Finished battles, oldest first.</summary>
    public ObservableList<BattleModel>? battleHistory
    {
        get => GetProperty<ObservableList<BattleModel>>(nameof(battleHistory));
        set => SetProperty(nameof(battleHistory), value);
    }

    private ObservableList<BattleModel> History => battleHistory ??= new ObservableList<BattleModel>();

    public override void Initialize()
    {
        base.Initialize();
        battleHistory ??= new ObservableList<BattleModel>();
    }

    public void OnDataUpdated()
    {
    }

    /// <summary>Files a finished battle; a battle still waiting or going on is not filed but the list still trims.</summary>
    public void RegisterBattleHistory(BattleModel model)
    {
        if (model.battleResult is not (GameResult.WAITING_FOR_MATCHMAKING or GameResult.ON_GOING)) History.Add(model);
        if (History.Count > MaxBattles) History.RemoveAt(0);
    }

    public bool CanUseBattleHistory() => History.Count > 1;

    /// <summary>
    /// Counts the results of the newest <paramref name="number"/> battles; a history of no more than that many
    /// leaves its oldest battle out.
    /// </summary>
    public Dictionary<GameResult, int> GetQuickHistory(int number)
    {
        var counts = new Dictionary<GameResult, int>
        {
            [GameResult.DEFEAT] = 0,
            [GameResult.VICTORY] = 0,
            [GameResult.DRAW] = 0,
        };
        int n = History.Count;
        int lowerBound = n == 0 ? 0 : Math.Clamp(n - number - 1, 0, n - 1);
        for (int i = n - 1; i > lowerBound; i--)
        {
            GameResult result = History[i].battleResult;
            if (counts.ContainsKey(result)) counts[result]++;
        }
        return counts;
    }

    /// <summary>The result that would even out the last three battles.</summary>
    public GameResult GetMostNeededResult()
    {
        Dictionary<GameResult, int> quick = GetQuickHistory(3);
        int victories = quick[GameResult.VICTORY];
        int defeats = quick[GameResult.DEFEAT];
        if (victories < defeats) return GameResult.VICTORY;
        return defeats < victories ? GameResult.DEFEAT : GameResult.DRAW;
    }

    /// <summary>Victories less defeats over the last five battles, from −5 to 5.</summary>
    public int GetDifficultyDelta()
    {
        Dictionary<GameResult, int> quick = GetQuickHistory(5);
        return quick[GameResult.VICTORY] - quick[GameResult.DEFEAT];
    }
}
