using Framework.Core;

namespace Zarn.Game;

/// <summary>The battle history in its least form: the battles filed this run, oldest first; not saved yet.</summary>
public sealed class BattleHistory : IGameLogic
{
    private readonly List<BattleModel> _battles = new();

    /// <summary>The provider's history; none before the game logics are loaded.</summary>
    public static BattleHistory? Instance => GameLogicProvider.Instance.GetLogic<BattleHistory>();

    public IReadOnlyList<BattleModel> allBattles => _battles;

    public void AddBattle(BattleModel battle) => _battles.Add(battle);

    public void Initialize()
    {
    }

    public void OnDataUpdated()
    {
    }
}
