using Framework.AssetManagement;
using Framework.Core;
using Framework.Save;
using Online.Match;
using Online.Relay;
using QuorData;
using Scripts;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;
using Zarn.Game;
using Zarn.Relay.Transport;

namespace Zarn.Tests.integration;

/// <summary>
/// One game world fighting a battle over the built content: the shipped records, classes, weapons and
/// abilities; the player record with the starting deck; the arena; the AI manager on the system updater; the match
/// manager attached to its relay, offline or matched through an in-memory relay server. <see cref="Start"/> asks
/// for the battle record as the menu would; the intro is skipped and the player watches in auto mode, so every
/// unit of both sides fights under the AI.
/// </summary>
internal sealed class BattleRig : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>The application id the in-memory relay matches rigs under.</summary>
    public const string AppId = "match-test";

    private readonly GameHost _host;

    /// <param name="network">The in-memory relay server to match through; none for an offline relay only.</param>
    /// <param name="playerSide">The side the player takes against the computer.</param>
    public BattleRig(
        string contentRoot,
        int seed,
        InMemoryNetwork? network = null,
        string name = "player",
        TEAM_SIDE playerSide = TEAM_SIDE.BLUE)
    {
        _host = new GameHost(new EngineSettings
        {
            RandomSeed = seed, Application = new ApplicationSettings { StreamingAssetsPath = contentRoot },
        });
        Engine.MakeCurrent();
        new GameObject("Updater").AddComponent<SystemUpdaterComponent>();
        LoadData();
        GameLogicProvider.Instance.Install(Player);
        GameLogicProvider.Instance.Install(AI);
        AI.Initialize();
        Player.randomName = name;
        var client = RelayClient.StartOffline(name);
        BattleTemplates.RegisterRelayTemplates(client);
        Session = network == null ? null : new RelaySession(network.CreateClient()) { PreferredRegion = "eu" };
        Gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
        BattleLayers.Apply(Gameplay);
        BattleClasses.AddLeastControllers(Gameplay);
        new GameObject("HUD").AddComponent<HUDManager>();
        // The camera moves into the player's unit, and the unit is the player's once that move ends.
        Zarn.App.BattleCameraRig.Build();
        Zarn.App.BattleEffects.Build();
        Gameplay.level = ArenaBuilder.Build();
        Relay = new MatchRelay(client, Session, AppId, ["eu"]);
        NetworkManager.Instance.Attach(Relay, false, false);
        NetworkManager.Instance.offlinePlayerSide = playerSide;
        GameplayManager.onGameStateChanged += SkipIntro;
        Step();
    }

    public Engine Engine => _host.Engine;
    public RelaySession? Session { get; }
    public MatchRelay Relay { get; }
    public User Player { get; } = new() { currentDeckID = "0" };
    public AIManager AI { get; } = new();
    public GameplayManager Gameplay { get; }
    public GAMESTATES State => Gameplay.GameState;

    public IEnumerable<string> Lines => _host.Console.Lines.Select(l => l.Message);

    public IEnumerable<string> Errors =>
        _host.Console.Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message);

    public IEnumerable<Unit> Units => Gameplay.units;

    public Team Team(TEAM_SIDE side) => Gameplay.GetTeamBySide(side)!;

    public bool Start(string battleId)
    {
        Engine.MakeCurrent();
        Gameplay.isInAutoMode = true;
        return NetworkManager.Instance.StartBattle(battleId, null);
    }

    /// <summary>
    /// Makes the battle record's computer opponent the player's mirror: the player's deck and level. A duration
    /// above 0 also sets the battle's clock, in seconds.
    /// </summary>
    public void MirrorOpponent(string battleId, int durationSeconds = 0)
    {
        Engine.MakeCurrent();
        BattleData battle = BattleDataManager.Instance!.Get(battleId)!;
        battle.opponent ??= new OpponentData();
        // Level 0 is "the player's own" for the opponent; the deck is the player's, card for card.
        battle.opponent.opponentLevel = 0;
        battle.opponent.generateOpponentScript = null;
        battle.opponent.deckData = new DeckData { units = Player.GetActiveDeckCardData() };
        if (durationSeconds > 0) battle.gameDuration = durationSeconds;
    }

    public void Step(int frames = 1)
    {
        Engine.MakeCurrent();
        for (int i = 0; i < frames; i++) _host.Step(Frame);
    }

    public void Dispose()
    {
        Engine.MakeCurrent();
        GameplayManager.onGameStateChanged -= SkipIntro;
        _host.Dispose();
    }

    private void SkipIntro(GAMESTATES state)
    {
        if (state == GAMESTATES.INTRO) Gameplay.SkipIntro();
    }

    private void LoadData()
    {
        var broker = GameDataBroker.Instance;
        var decode = (broker.Assets as StreamingDataAssetSource)?.Decode;
        broker.Assets = new StreamingDataAssetSource(broker.GetSerializedTypeByFile, decode,
            Application.streamingAssetsPath);
        GameDataBrokerLoader.GetInitializeTask().Start();
        BattleClasses.RegisterAll();
        foreach (string id in User.NewPlayerUnits) Player.allUnits[id] = new UnitModel(id) { unlocked = true };
        Player.battleDecks = new() { ["0"] = new ObservableList<string>(User.NewPlayerUnits) };
    }
}
