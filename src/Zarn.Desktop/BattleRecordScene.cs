using Framework.Core;
using Online.Relay;
using QuorData;
using Scripts;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Content;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;
using Zarn.Game;

namespace Zarn.Desktop;

/// <summary>
/// The battle of a battle record, started as the menu starts one (--battle ID): once the scene's data and battle
/// content have loaded, the player record with the starting deck asks the match manager for the battle over an
/// offline relay. The arena is framed whole from behind the blue side; the intro is skipped and the player watches
/// in auto mode, so both sides' units fight under the computer until the points decide.
/// </summary>
public static class BattleRecordScene
{
    public const string Name = "BattleRecord";

    /// <summary>Registers the scene for that record; an unknown record is reported and the run ends.</summary>
    public static void Register(string battleId) => Vexel.SceneManager.RegisterScene(Name, _ => Build(battleId));

    private static void Build(string battleId)
    {
        if (SystemUpdater.Component == null) SystemUpdater.Initialize(null);
        var gameplay = OfflineBattleStart.Begin();
        gameplay.enemyColor = BattleScene.OutlineColour;
        var player = new User { currentDeckID = "0" };
        foreach (string id in User.NewPlayerUnits) player.allUnits[id] = new UnitModel(id) { unlocked = true };
        player.battleDecks = new() { ["0"] = new ObservableList<string>(User.NewPlayerUnits) };
        GameLogicProvider.Instance.Install(player);
        var ai = new AIManager();
        GameLogicProvider.Instance.Install(ai);
        ai.Initialize();
        BattleClasses.AddLeastControllers(gameplay);
        new GameObject("HUD").AddComponent<HUDManager>();
        Zarn.App.BattleEffects.Build();
        gameplay.level = ArenaBuilder.Build();
        BattleScene.AddCamera();
        NetworkManager.Instance.Attach(new MatchRelay(RelayClient.Instance!, null, "offline", ["eu"]), false, false);
        GameplayManager.onGameStateChanged += SkipIntro;
        gameplay.isInAutoMode = true;
        var starter = new GameObject("Battle Starter").AddComponent<Starter>();
        starter.battleId = battleId;
    }

    private static void SkipIntro(GAMESTATES state)
    {
        if (state == GAMESTATES.INTRO) GameplayManager.Instance?.SkipIntro();
    }

    /// <summary>Asks for the battle on its first frame, once the arena has announced itself.</summary>
    private sealed class Starter : Behaviour
    {
        public string battleId = string.Empty;

        protected override void Update()
        {
            enabled = false;
            if (NetworkManager.Instance.StartBattle(battleId, null)) return;
            Console.Error.WriteLine($"No battle record '{battleId}' can be started offline.");
            Application.Quit();
        }
    }
}
