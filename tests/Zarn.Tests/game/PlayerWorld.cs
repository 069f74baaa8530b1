using Framework.Core;
using Framework.Save;
using QuorData;
using Zarn.Game;

namespace Zarn.Tests.game;

/// <summary>
/// A fresh world for the player record: a headless engine, a broker with one small content set (the five
/// starting units and one card of each other rarity, A/B balances, arenas, experience tables, gameplay data)
/// and a provider that holds the record under test, all in the engine's own game world.
/// </summary>
internal sealed class PlayerWorld : IDisposable
{
    private readonly GameHost _game = new();
    private readonly GameDataBroker _broker = new();

    public PlayerWorld()
    {
        GameDataBroker.InstallCurrent(_broker);
        foreach (IGameDataManager manager in new IGameDataManager[]
                 { Units, Arenas, Xp, General, Gameplay, Battles, Decks })
        {
            _broker.RegisterManager(manager);
        }
        Units.UpdateData(PlayerContent.Units());
        Arenas.UpdateData(PlayerContent.Arenas());
        Xp.UpdateData(PlayerContent.XpTables());
        General.UpdateData(new List<GeneralGameData> { PlayerContent.General() });
        Gameplay.UpdateData(new List<GameplayData> { new() { ID = "main",
            damageMultiplicatorWhenStrongAgainstType = 1.5f } });
    }

    public EngineHost Host => _game.Host;
    public UnitDataManager Units { get; } = new();
    public ArenaDataManager Arenas { get; } = new();
    public XpDataManager Xp { get; } = new();
    public GeneralGameDataManager General { get; } = new();
    public GameplayDataManager Gameplay { get; } = new();
    public BattleDataManager Battles { get; } = new();
    public DeckDataManager Decks { get; } = new();

    /// <summary>A record held by the provider, as <see cref="User.Instance"/>.</summary>
    public User Install(User user)
    {
        GameLogicProvider.Instance.Install(user);
        return user;
    }

    /// <summary>A new record, installed and initialised as at a first start.</summary>
    public User StartNew() => Start(new User());

    public User Start(User user)
    {
        Install(user);
        user.Initialize();
        return user;
    }

    public void Dispose() => _game.Dispose();
}
