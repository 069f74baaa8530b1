using System.Globalization;
using Framework.UI;
using Online.Match;
using QuorData;
using QuorWin;
using Vexel;
using Vexel.Raylib;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;
using Zarn.Screens;

namespace Zarn.Desktop;

/// <summary>
/// The scripted battle of a run, played through the menus and buttons a player uses once the main menu is up:
/// --battle ID (for a ranked id the home page's battle button, pressed once it sees the lobby; an offline id
/// started as the practice and training buttons start theirs), --duel ROOM (a friendly duel in that room, once in
/// the lobby), --auto (the player's unit under the computer, as the QA bot does, seen through the battle's own
/// camera), --end-after S (the HUD's pause button after S seconds of battle) and --leave-results (the results' button).
/// With no battle asked for, the last three act on every battle the menus start, one after the other.
/// </summary>
internal sealed class BattleRecordScene : Behaviour
{
    public const string FriendlyDuelId = "Friendly_Duel";

    /// <summary>Logged each time a followed battle is over and the menu is back with its rewards handed out: an
    /// input script's wait-log goes on from there.</summary>
    public const string BackAtMenuLine = "Scripted run: back at the menu after the battle";

    private readonly Dictionary<Unit, float> _lastHP = new();
    private readonly Dictionary<TEAM_SIDE, float> _damageSeen = new() { [TEAM_SIDE.BLUE] = 0f, [TEAM_SIDE.RED] = 0f };
    private CommandLine _options = null!;
    private RaylibHost _host = null!;
    private bool _atMenu, _started, _autoSet, _paused, _left, _reported, _resultsShown, _overSeen;
    private float _battleSeconds;
    // The points as last seen and for how long they have stood, for --end-on-lead.
    private (int Red, int Blue) _points;
    private float _pointsHeld;

    // Each peer takes the points it has when the end arrives, and a change the other peer made reaches it a
    // little later: a lead that has stood this long has reached both, so both screens weigh the same points.
    private const float SettledLeadSeconds = 1f;

    /// <summary>True once the battle is over, the menu is back and its battle rewards have been handed out.</summary>
    public bool IsBackAtMenu { get; private set; }

    /// <summary>Told once <see cref="IsBackAtMenu"/> becomes true.</summary>
    public event Action? BackAtMenu;

    /// <summary>Follows the run's battle switches from the frame the main menu opens.</summary>
    internal static BattleRecordScene StartAtMenu(RaylibHost window, StartUpWatch watch, CommandLine options)
    {
        var host = new GameObject(nameof(BattleRecordScene));
        EngineObject.DontDestroyOnLoad(host);
        var script = host.AddComponent<BattleRecordScene>();
        script._options = options;
        // Scripted runs stop after a count of frames: on a loaded machine a frame's game step is cut, so the
        // picture shows about the moment a normal frame rate would.
        Time.maximumDeltaTime = OfflineBattleStart.LongestFrame;
        script._host = window;
        watch.AtMenu += () => script._atMenu = true;
        return script;
    }

    protected override void Update()
    {
        if (!_atMenu || GameplayManager.Instance is not { } gameplay) return;
        if (!_started) _started = TryStart();
        switch (gameplay.GameState)
        {
            case GAMESTATES.BATTLE: InBattle(gameplay); break;
            case GAMESTATES.GAME_OVER when !_reported: _reported = Report(gameplay); break;
            case GAMESTATES.DEBRIEFING:
                _overSeen = true;
                if (!_resultsShown) _resultsShown = ReportResults();
                // The results leave by themselves; the button only cuts them short, once they said what they gave.
                if (_options.LeaveResults && _resultsShown && !_left) _left = PressLeave();
                break;
            case GAMESTATES.LEVEL_IS_LOADED when _overSeen && RewardsHandedOut():
                _overSeen = false;
                EngineConsole.Log(BackAtMenuLine);
                if (!_options.StartsBattle) NextBattle();
                if (IsBackAtMenu) break;
                IsBackAtMenu = true;
                BackAtMenu?.Invoke();
                break;
        }
    }

    // What the results screen announced and booked, once it shows the outcome.
    private static bool ReportResults()
    {
        if (GamesUpReport.Read() is not { } shown) return false;
        Console.WriteLine($"Results: {shown.Result}; {(shown.Rewards is { Length: > 0 } text ? text : "no rewards")}");
        return true;
    }

    // The menu's pop-up queue has given out everything the battle left pending on the player record.
    private static bool RewardsHandedOut()
    {
        if (UIManager.Get(Zarn.App.Main.MenuScreen) is not QRWElement { Visible: true }) return false;
        if (Zarn.Game.User.Instance is not { } player) return true;
        // A new player's first won chest starts the chest tutorial, which holds the rest of the queue until the
        // player follows it: the battle has given out all it can by then.
        if (Zarn.Game.TutorialManager.Instance.currentTutorial != null && !player.pendingChest) return true;
        if (player is not { pendingTrophies: 0, pendingCoins: 0, pendingZarn: 0, pendingChest: false }) return false;
        // The trophy count walks to the new score: the run ends once it shows it.
        if (UIManager.Get(Zarn.App.Main.MenuScreen)?.FindChild("BarTrophies", true)?.FindChild("Label", true)
            is QRWLabel trophies && trophies.Text != player.trophies.ToString(CultureInfo.InvariantCulture))
        {
            return false;
        }
        return Zarn.Game.PopUpManager.Instance.allPopUp?.Any(p => p.RefId is UI_Main_BattleScreen_CanvasTest
            .PendingTrophiesPopUp or UI_Main_BattleScreen_CanvasTest.NextChestPopUp
            or UI_Main_BattleScreen_CanvasTest.PendingCoinsPopUp or UI_Main_BattleScreen_CanvasTest.PendingZarnPopUp)
            != true;
    }

    // Followed battles come one after another: each is followed afresh.
    private void NextBattle()
    {
        (_autoSet, _paused, _left, _reported, _resultsShown, _battleSeconds) = (false, false, false, false, false, 0f);
        (_points, _pointsHeld) = ((0, 0), 0f);
        _lastHP.Clear();
        _damageSeen[TEAM_SIDE.BLUE] = _damageSeen[TEAM_SIDE.RED] = 0f;
    }

    private bool TryStart()
    {
        // Without a battle of its own, the run follows those the menus start.
        if (!_options.StartsBattle) return true;
        var network = NetworkManager.Instance;
        if (_options.Duel is { } room)
            return network.isInLobby && Started(network.StartBattle(FriendlyDuelId, room), FriendlyDuelId);
        string id = _options.Battle!;
        if (BattleDataManager.Instance?.Get(id)?.type != BattleType.NORMAL)
        {
            // A counted run's battle against the computer steps a 60th of a second a frame, unpaced, and its frames
            // count from here: its picture shows the same moment of the fight however loaded the machine is, and
            // however many frames the start-up took.
            if (_options.Frames > 0)
            {
                _host.FixedFrameStep = 1f / 60f;
                _host.CountFramesFromNext();
            }
            return Started(network.StartBattle(id, null), id);
        }
        // The home page's battle button: it starts a ranked search only once it has seen the lobby.
        if (UIManager.Get(Zarn.App.Main.MenuScreen)?.FindChild("OnlineButton", true) is not QRWElement button
            || !network.isInLobby)
        {
            return false;
        }
        button.OnClick();
        return network.startedBattles.Count > 0 || Started(false, id);
    }

    private static bool Started(bool started, string id)
    {
        if (!started) Quit($"The battle '{id}' could not be started from the menu.");
        return true;
    }

    private void InBattle(GameplayManager gameplay)
    {
        if (_options.Auto && !_autoSet)
        {
            // As the QA bot: with no unit yet the flag alone makes the first unit handed over the computer's.
            if (!gameplay.isInAutoMode && gameplay.controlledPlayer) gameplay.ToggleAutoMode();
            else gameplay.isInAutoMode = true;
            _autoSet = true;
        }
        _battleSeconds += Time.deltaTime;
        CountDamage(gameplay);
        if (_options.EndOnLead) HoldPoints(gameplay);
        if (_options.EndAfterSeconds is not { } seconds || _paused || _battleSeconds < seconds) return;
        if (_options.EndOnLead && !(_points.Red != _points.Blue && _pointsHeld >= SettledLeadSeconds)) return;
        _paused = true;
        // The pause button's own handler, as a press on it runs it.
        HUDManager.Instance?.PauseGame();
    }

    // The results screen weighs the two teams' points: equal ones show a draw. Without both teams there is no
    // lead to hold.
    private void HoldPoints(GameplayManager gameplay)
    {
        (int, int) now = gameplay.GetTeamBySide(TEAM_SIDE.RED) is { } red && red
            && gameplay.GetTeamBySide(TEAM_SIDE.BLUE) is { } blue && blue ? (red.GetHP(), blue.GetHP()) : (0, 0);
        _pointsHeld = now == _points ? _pointsHeld + Time.deltaTime : 0f;
        _points = now;
    }

    // What this peer saw of each side's units, mirrors included: the hit points they lost.
    private void CountDamage(GameplayManager gameplay)
    {
        foreach (Unit unit in gameplay.units)
        {
            if (!unit) continue;
            if (_lastHP.TryGetValue(unit, out float last) && unit.HP < last)
            {
                _damageSeen[unit.teamSide] += last - unit.HP;
            }
            _lastHP[unit] = unit.HP;
        }
    }

    // One plain line for scripted runs to read: this peer's side and result, the winner and the damage seen.
    private bool Report(GameplayManager gameplay)
    {
        TEAM_SIDE local = NetworkManager.Instance.localPlayerSide;
        Team? winner = gameplay.teams.Find(t => t && t.result == QuorData.Scripts.GameResult.VICTORY);
        Console.WriteLine($"Battle over: side {local}, result {gameplay.GetTeamBySide(local)?.result}, winner "
            + $"{(winner ? winner!.side : TEAM_SIDE.NONE)}, damage seen BLUE {_damageSeen[TEAM_SIDE.BLUE]:0} "
            + $"RED {_damageSeen[TEAM_SIDE.RED]:0}");
        return true;
    }

    // A counted run that stops mid-battle says what each side has fielded, for the runs that shape a battle.
    protected override void OnApplicationQuit()
    {
        if (_reported || GameplayManager.Instance is not { } gameplay
            || gameplay.GameState is not (GAMESTATES.INTRO or GAMESTATES.START or GAMESTATES.BATTLE))
        {
            return;
        }
        int blue = gameplay.units.Count(u => u && u.teamSide == TEAM_SIDE.BLUE);
        int red = gameplay.units.Count(u => u && u.teamSide == TEAM_SIDE.RED);
        Console.WriteLine($"Battle on at the end: units BLUE {blue}, RED {red}");
    }

    private static bool PressLeave()
    {
        QRWContainer? results = UIManager.Get(UI_Main_GamesUp_Container1.Window);
        if (results?.FindChild("ContinueButton", true) is not QRWElement button)
        {
            return false;
        }
        button.OnClick();
        return true;
    }

    private static void Quit(string message)
    {
        Console.Error.WriteLine(message);
        Application.Quit();
    }
}
