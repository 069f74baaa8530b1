using Framework.UI;
using Vexel;
using Zarn.App;
using Online.Match;
using QuorData;
using Zarn.Battle;
using Zarn.Game;

namespace Zarn.Desktop;

/// <summary>
/// The battle's own screens over the battle scene that start-up loads (--scene BattleIntroCheck,
/// BattleResultsCheck): once the main menu has opened, the menus close and the battle enters its intro, which opens
/// "GameIntro" (the run ends, with its screenshot, a second into it, both cards in); the results scene then plays
/// the battle through to its debriefing, which opens "GamesUp". A counted run steps these scenes 1/60 s a frame.
/// </summary>
public static class BattleScreensCheckScene
{
    public const string IntroName = "BattleIntroCheck";
    public const string ResultsName = "BattleResultsCheck";

    public static void Register()
    {
        Vexel.SceneManager.RegisterScene(IntroName, _ => Build(toResults: false));
        Vexel.SceneManager.RegisterScene(ResultsName, _ => Build(toResults: true));
    }

    private static void Build(bool toResults)
    {
        MainMenuCheckScene.Build(null);
        new GameObject("BattleEntry").AddComponent<Entry>().ToResults = toResults;
    }

    private const string OfflineBattle = "Normal_Offline";

    private sealed class Entry : Behaviour
    {
        // A second of the intro at 1/60 s a frame: the cards slid in at 0.5 s to 0.8 s, the start comes at 2.5 s.
        private const int IntroFramesShown = 60;

        private bool _entered;
        private int _introFrames;

        public bool ToResults { get; set; }

        protected override void Update()
        {
            if (_entered && !ToResults && ++_introFrames == IntroFramesShown)
            {
                FindObjectOfType<StartUpWatch>()?.Finish?.Invoke();
            }
            if (_entered || FindObjectOfType<Main>() is not { HasGameStarted: true }) return;
            if (GameplayManager.Instance is not { } battle) return;
            _entered = true;
            UIManager.CloseAll();
            StageRecord();
            battle.ToggleBackground(true);
            battle.GameState = GAMESTATES.INTRO;
            if (!ToResults) return;
            battle.GameState = GAMESTATES.START;
            battle.GameState = GAMESTATES.BATTLE;
            battle.GameState = GAMESTATES.GAME_OVER;
            battle.GameState = GAMESTATES.DEBRIEFING;
        }

        // The battle against the computer as the menu would start it, the player on the blue side: the record's
        // two teams are what the cards show.
        private static void StageRecord()
        {
            if (User.Instance is not { } player || BattleDataManager.Instance?.Get(OfflineBattle) is not { } data)
            {
                return;
            }
            NetworkManager.Instance.localPlayerSide = TEAM_SIDE.BLUE;
            var record = new BattleModel(data);
            record.localPlayerOpponentModel = OpponentModel.OfLocalPlayer(player, null);
            record.localPlayerOpponentModel.side = TEAM_SIDE.BLUE;
            record.opponent = new OpponentModel
            {
                userName = "Computer", side = TEAM_SIDE.RED, userLevel = 2, userTrophies = 140, countryCode = "DE",
                startingPoints = 1160,
            };
            player.activeBattle = record;
        }
    }
}
