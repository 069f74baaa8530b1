using Framework.UI;
using Online.Match;
using QuorData;
using QuorData.Scripts;
using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Game;

namespace Zarn.Desktop;

/// <summary>
/// The battle's own screens over the battle scene that start-up loads, as an offline ranked battle the player
/// wins (--scene BattleIntroCheck, BattleResultsCheck): once the main menu has opened, the menus close and the
/// battle enters its intro, which opens "GameIntro"; the results scene then plays the battle through to its
/// debriefing, which opens "GamesUp". Each run ends itself at its moment, with its screenshot: the intro a second
/// in (both cards in), the results at their reward step (the chest and coins below the winner's card, which shows
/// the trophy change under "VICTORY"). A counted run steps these scenes 1/60 s a frame.
/// </summary>
public static class BattleScreensCheckScene
{
    public const string IntroName = "BattleIntroCheck";
    public const string ResultsName = "BattleResultsCheck";

    private const string OfflineBattle = "Normal_Offline";

    public static IReadOnlyList<string> Names { get; } = [IntroName, ResultsName];

    public static void Register()
    {
        // Frames at 1/60 s: the intro's cards are in by 0.8 s. The battle's end slows game time for a while, so the
        // results' reward step (7.2 s of their game time, leaving at 8.7 s) falls about 600 frames in.
        Vexel.SceneManager.RegisterScene(IntroName, _ => Build(toResults: false, shownFrames: 60));
        Vexel.SceneManager.RegisterScene(ResultsName, _ => Build(toResults: true, shownFrames: 600));
    }

    private static void Build(bool toResults, int shownFrames)
    {
        MainMenuCheckScene.Build(null, newPlayer: true);
        var entry = new GameObject("BattleEntry").AddComponent<Entry>();
        (entry.ToResults, entry.ShownFrames) = (toResults, shownFrames);
    }

    private sealed class Entry : Behaviour
    {
        private bool _entered;
        private int _frames;

        public bool ToResults { get; set; }

        public int ShownFrames { get; set; }

        protected override void Update()
        {
            if (_entered && ++_frames == ShownFrames) FindObjectOfType<StartUpWatch>()?.Finish?.Invoke();
            if (_entered || FindObjectOfType<Main>() is not { HasGameStarted: true }) return;
            if (GameplayManager.Instance is not { } battle) return;
            _entered = true;
            UIManager.CloseAll();
            BattleModel? record = StageRecord();
            battle.ToggleBackground(true);
            battle.GameState = GAMESTATES.INTRO;
            if (!ToResults) return;
            battle.GameState = GAMESTATES.START;
            battle.GameState = GAMESTATES.BATTLE;
            // The player's side ahead on points, as the record's result says.
            if (record is { localPlayerOpponentModel: { } own, opponent: { } other })
            {
                (own.finalScore, other.finalScore, own.PenaltyPointsForDeath) = (1080, 720, 80);
                record.ChangeBattleResult(GameResult.VICTORY);
                // What a won battle leaves pending, whatever room the chest line has on this data folder.
                if (User.Instance is { } player) (player.pendingChest, player.pendingCoins) = (true, 9);
            }
            battle.GameState = GAMESTATES.GAME_OVER;
            battle.GameState = GAMESTATES.DEBRIEFING;
        }

        // The battle against the computer as the menu would start it, the player on the blue side: the record's
        // two teams are what the cards show.
        private static BattleModel? StageRecord()
        {
            if (User.Instance is not { } player || BattleDataManager.Instance?.Get(OfflineBattle) is not { } data)
            {
                return null;
            }
            NetworkManager.Instance.localPlayerSide = TEAM_SIDE.BLUE;
            var record = new BattleModel(data);
            record.localPlayerOpponentModel = OpponentModel.OfLocalPlayer(player, null);
            record.localPlayerOpponentModel.side = TEAM_SIDE.BLUE;
            record.localPlayerOpponentModel.numberOfZarn = 3;
            record.opponent = new OpponentModel
            {
                userName = "Computer", side = TEAM_SIDE.RED, userLevel = 2, userTrophies = 140, countryCode = "DE",
                startingPoints = 1160,
            };
            player.activeBattle = record;
            return record;
        }
    }
}
