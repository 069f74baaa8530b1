/*
 * Moves a battle through its states: a write to GameState runs the new state's handler, then tells
 * the listeners. Handlers don't write the next state themselves but schedule it through NextFrame
 * or Later, so START becomes BATTLE a frame later and GAME_OVER becomes DEBRIEFING after 0.25 s.
 * START itself comes from the intro, skipped or played. The handlers share the units, the teams
 * and the user's active battle, which may be absent.
 */
using Framework.Core;
using Framework.QuorScript;
using QuorData;
using Vexel;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Debug;
using Zarn.Game;

namespace Zarn.Battle;

public sealed partial class GameplayManager
{
    /// <summary>Game seconds from <c>BATTLE</c> to handing a unit to the player.</summary>
    public const float HandOverDelaySeconds = 0.5f;

    /// <summary>Game seconds from <c>GAME_OVER</c> to <c>DEBRIEFING</c>.</summary>
    public const float DebriefingDelaySeconds = 0.25f;

    /// <summary>The layer the intro and results screens open on.</summary>
    public const int BattleScreenLayer = 501;

    /// <summary>
    /// The battle's state. Writing a new value stores it, logs it, runs the new state's actions and then
    /// announces it; writing the current value again does nothing.
    /// </summary>
    public GAMESTATES GameState
    {
        get => _gameState;
        set
        {
            if (value == _gameState) return;
            // Stored first: every action and listener below reads the new state.
            _gameState = value;
            EngineConsole.Log("GameState change to " + value);
            // Actions run before listeners are told. A handler that wrote GameState directly would
            // announce the inner state first and this older one last, which is why the next state
            // is scheduled instead.
            RunStateActions(value);
            RaiseStateChanged(value);
        }
    }

    /// <summary>
    /// A state without a case runs no action but is still announced.
    /// </summary>
    private void RunStateActions(GAMESTATES state)
    {
        switch (state)
        {
            case GAMESTATES.AWAKE: StopTimer(); break;
            case GAMESTATES.INTRO: OnIntro(); break;
            case GAMESTATES.START: OnStart(); break;
            case GAMESTATES.BATTLE: OnBattle(); break;
            case GAMESTATES.GAME_OVER: OnGameOver(); break;
            case GAMESTATES.LEVEL_IS_LOADED: OnLevelIsLoaded(); break;
            case GAMESTATES.DEBRIEFING: OnDebriefing(); break;
        }
    }

    private void OnIntro()
    {
        StartBattleCommon();
        if (User.Instance?.activeBattle is { } battle) battle.startDate = LocalNow();
        stage.SetCameraState(true);
        SetMapViewForSide();
        if (level) stage.SwitchSide(level!, BattleMatch.Current.localPlayerSide);
        stage.PlaySound("StartJingle");
        // Either branch leaves INTRO later: skipping sets START on the next frame, while step 0
        // opens the screen whose step 2 sets it after 1.5 s.
        if (Options.Cheats.noIntro) SkipIntro();
        else AnimateIntroView(0);
    }

    private void OnStart()
    {
        StartBattleCommon();
        stage.CloseScreen("GameIntro");
        NextFrame(() => GameState = GAMESTATES.BATTLE);
    }

    private void OnBattle()
    {
        BattleModel? battle = User.Instance?.activeBattle;
        if (battle?.data?.onBattleStartScript is { Length: > 0 } script) ScriptUtils.Execute(script, battle);
        // If the battle leaves BATTLE within this half second, the call still runs, but
        // IncarnateController then returns without taking a unit.
        Later(HandOverDelaySeconds, HandOverUnit);
        StartTimer();
        // Precedes the GameStarted calls because Record drops events until recording is on.
        StartRecordingTimelineEvent();
        // Loops over a copy, so a unit may register or unregister during the call without breaking
        // the enumeration.
        foreach (Unit unit in units.ToArray()) unit.GameStarted();
        if (level) level!.isInOverTime = false;
    }

    // The unit is chosen when the call runs, from the local team as it is then.
    private void HandOverUnit()
    {
        if (BattleMatch.Current.localPlayerTeam is not { } team || team.players.Count == 0) return;
        bool first = Options.Cheats.useFirstCardAsStartingCharacter
            || User.Instance?.activeBattle?.data?.type == BattleType.TUTORIAL;
        int index = first ? 0 : Engine.Random.Range(0, team.players.Count);
        // False asks for player control and sends the armor call; in auto mode HandOver still
        // leaves the steering to the computer.
        IncarnateController(team.players[index], false);
    }

    private void OnGameOver()
    {
        StopTimer();
        LogWinner();
        foreach (Unit unit in units.ToArray()) unit.GameEnded();
        BattleModel? battle = User.Instance?.activeBattle;
        if (battle?.data?.type is BattleType.NORMAL or BattleType.NORMAL_OFFLINE) TallyKills();
        // Comes after the GameEnded calls, so events registered there are still recorded; those
        // from BattleIsOver or the end script are not.
        StopRecordingTimelineEvent();
        foreach (Team team in teams.ToArray()) stage.BattleIsOver(team);
        // No argument: the end scripts read what they need themselves.
        if (battle?.data?.onBattleEndScript is { Length: > 0 } script) ScriptUtils.Execute(script);
        Later(DebriefingDelaySeconds, () => GameState = GAMESTATES.DEBRIEFING);
    }

    /// <summary>
    /// Credits each local unit's kills to its card and the side's total to the player: units with
    /// 2, 0 and 1 kills give a sum of 3. A unit without a known card still counts in the sum. The
    /// totals replace earlier values, and the opposite side gets a total only.
    /// </summary>
    private void TallyKills()
    {
        User? player = User.Instance;
        if (BattleMatch.Current.localPlayerTeam is not { } local || player == null) return;
        int sum = 0;
        foreach (Unit unit in local.players)
        {
            sum += unit.numberOfKillByHuman;
            if (unit.model?.refID is { } id && player.allUnits.TryGetValue(id, out UnitModel? card))
            {
                card.AddZarn(unit.numberOfKillByHuman);
            }
        }
        if (local.opponentModel != null) local.opponentModel.numberOfZarn = sum;
        player.pendingZarn = sum;
        if (GetTeamBySide(local.side.Opposite()) is { opponentModel: { } other } opposite)
        {
            other.numberOfZarn = opposite.players.Sum(static unit => unit.numberOfKillByHuman);
        }
    }

    private void OnLevelIsLoaded()
    {
        StopTimer();
        TransitionToMapView(GAMEVIEW.NONE, false);
        stage.SetCameraState(false);
    }

    private void OnDebriefing()
    {
        Gameview = GAMEVIEW.NONE;
        // Walks the live list, so nothing set off by disabling a unit may register or unregister
        // one.
        foreach (Unit unit in units)
        {
            unit.enabled = false;
            if (unit.currentWeapon) unit.currentWeapon!.enabled = false;
        }
        stage.AddScreen("GamesUp", BattleScreenLayer);
    }

    private void LogWinner()
    {
        // The check on t passes over destroyed teams; a missing loser is logged with 0 points.
        Team? winner = teams.Find(t => t && t.result == QuorData.Scripts.GameResult.VICTORY);
        Team? loser = teams.Find(t => t && t.result == QuorData.Scripts.GameResult.DEFEAT);
        if (winner == null) Log.TraceCategory(logId, "Game over without a winner");
        else Log.TraceCategory(logId, "Game over: " + winner.side + " wins, " + winner.GetHP() + " points to "
            + (loser?.GetHP() ?? 0));
    }

    private DateTime LocalNow() => WorldClock.Current.GetLocalNow().DateTime;

    /// <summary>
    /// Without an updater the action is dropped rather than run at once, so a battle in START would
    /// stay there.
    /// </summary>
    private static void NextFrame(Action action)
    {
        if (SystemUpdaterComponent.Instance is { } updater) updater.CallDelayedFrames(1, action);
        else Log.WarningCategory(logId, "No framework updater: a next-frame battle step is dropped");
    }

    /// <summary>
    /// Hands back nothing to cancel with, so an action that depends on the state must check it when
    /// it runs.
    /// </summary>
    private static void Later(float seconds, Action action)
    {
        if (SystemUpdaterComponent.Instance is { } updater) updater.CallDelayed(seconds, action);
        else Log.WarningCategory(logId, "No framework updater: a delayed battle step is dropped");
    }
}
