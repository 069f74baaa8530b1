/*
 * Follows a battle's timeline through the states of GameplayManager: recording starts at BATTLE,
 * stops at GAME_OVER, and the finished timeline goes to the BattleModel, which is then filed in
 * the history. Every test starts with an active NORMAL battle in a fresh BattleWorld and moves it
 * on by setting GameState or through NetworkManager, where GameOverRPC comes before EndBattle. The
 * timeline is read from the manager or the battle record, the journal from its buffer or from what
 * TrackedEvents receives.
 */
using Zarn.Tests.online;
using System.Globalization;
using System.Text.Json;
using Framework.Core;
using Framework.Save;
using Online;
using Online.Match;
using QuorData;
using QuorData.Scripts;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Game;

namespace Zarn.Tests.battle.flow;

/// <summary>
/// The battle timeline from BATTLE to GAME_OVER, its backend journal, and what the battle record keeps of a
/// battle that ends.
/// </summary>
public sealed class BattleTimelineTests : IDisposable
{
    /// <summary>
    /// A quarter of a second is exact in binary, so frames add up without rounding: four of them
    /// give the time stamp 1000, in milliseconds.
    /// </summary>
    private const float Frame = 0.25f;
    private readonly BattleWorld _world = new();
    private readonly List<string> _events = new();
    /// <summary>
    /// Held here because EndBattle clears the player's activeBattle, while the tests still have to
    /// look at the battle afterwards.
    /// </summary>
    private readonly BattleModel _battle;
    private readonly TrackedEvents _tracked;

    public BattleTimelineTests()
    {
        _tracked = new TrackedEvents(_world.Engine);
        // Subscribed before a test enters BATTLE, so that Battle_Started is caught as well.
        Zarn.Platform.TrackingManager.EventLogged += (name, _) => _events.Add(name);
        _battle = _world.StartBattle(BattleType.NORMAL);
        _battle.data!.gameDuration = 300;
    }

    public void Dispose()
    {
        _tracked.Dispose();
        _world.Dispose();
    }

    private GameplayManager Manager => _world.Manager;

    [Fact]
    public void OnlyEventsBetweenBattleAndGameOverAreStoredAndJournaled()
    {
        Manager.RegisterTimelineEvent("death", "player", null, Vector3.one, "Rifle");
        Manager.GameState = GAMESTATES.BATTLE;
        _world.Step(4, Frame);
        Manager.RegisterTimelineEvent("death", "player", null, new Vector3(1f, 2.5f, -3f), "Rifle");
        Manager.GameState = GAMESTATES.GAME_OVER;
        Manager.RegisterTimelineEvent("death", "opponent", null, Vector3.one, "RPG");

        // The deaths registered before BATTLE and after GAME_OVER are both missing. The first line
        // ends in a space because Text prints a missing unit as nothing.
        Assert.Equal(["0 batteryLevel 1 - ", "1000 death player (1.0, 2.5, -3.0) Rifle"],
            Manager.timeLine.Select(Text));
        Assert.Equal(["Battle_Started", "Battle_Ended"], _events);
        // No test code flushes the journal here: ending the battle sends it, and afterwards the
        // manager has none.
        Assert.Equal(["BattleEvent-batteryLevel", "BattleEvent-death"], _tracked.FlushJournaled().Select(e => e.Kind));
        Assert.Null(Manager.journal);
    }

    [Fact]
    public void AValueWinsOverAPositionWhileTheJournalKeepsBoth()
    {
        Manager.GameState = GAMESTATES.BATTLE;
        Manager.RegisterTimelineEvent("score", "player", "640", new Vector3(1f, 0f, 2f));
        Manager.RegisterTimelineEvent("gameView", "FP_VIEW", null);

        // The timeline's position field takes the value "640" in place of the coordinates, and
        // stays null for gameView, which has neither.
        Assert.Equal(["640", null], Manager.timeLine.Skip(1).Select(e => e.position));
        JournalEntry entry = Manager.journal!.BufferedEntries[1];
        Assert.Equal("BattleEvent-score", entry.Kind);
        using var payload = JsonDocument.Parse(entry.Payload);
        Assert.Equal("640", payload.RootElement.GetProperty("value").GetString());
        Assert.Equal(2f, payload.RootElement.GetProperty("position")[2].GetSingle());
        // Entry 2 is the gameView event. A missing position is written as a JSON null, not left
        // out, as GetProperty would throw without the property.
        Assert.Equal(JsonValueKind.Null, Payload(2).GetProperty("position").ValueKind);
    }

    [Fact]
    public void BeingUnderFireStaysLocal()
    {
        Manager.GameState = GAMESTATES.BATTLE;
        Manager.RegisterTimelineEvent("underFire", "player", null, Vector3.zero, "RPG");

        Assert.Equal("underFire", Manager.timeLine[^1].category);
        Assert.Equal(["BattleEvent-batteryLevel"], Manager.journal!.BufferedEntries.Select(e => e.Kind));
    }

    [Fact]
    public void ABattleThatEndsLeavesItsResultCountersPointsAndTimelineInTheRecordWhichIsFiled()
    {
        var history = new BattleHistoryManager();
        // Installed before the battle ends, so that EndBattle has a history to file it in.
        GameLogicProvider.Instance.Install(history);
        Team blue = TeamWithObjective(TEAM_SIDE.BLUE, 500f);
        Team red = TeamWithObjective(TEAM_SIDE.RED, 200f);
        (blue.PenaltyPointsForDeath, red.PenaltyPointsForTargetDestroyed) = (40, 50);
        Manager.GameState = GAMESTATES.BATTLE;
        _world.Step(14, Frame);

        // Names the winning side. BattleWorld makes BLUE the local side by default, hence the
        // VICTORY below.
        NetworkManager.Instance.GameOverRPC(TEAM_SIDE.BLUE);

        Assert.Equal(GameResult.VICTORY, _battle.battleResult);
        Assert.Equal((1, 1, 1), (_world.Player.numberOfOnlineGame, _world.Player.totalVictories,
            _world.Player.dailyBattleVictory));
        OpponentModel mine = _battle.localPlayerOpponentModel!, theirs = _battle.opponent!;
        Assert.Same(blue.opponentModel, mine);
        // Blue's 500 hit points less its 40 penalty points for deaths make 460. Red stays at 200
        // despite its 50 points for destroyed targets: those are recorded but not taken off the
        // final score.
        Assert.Equal((460, 40, 0), (mine.finalScore, mine.PenaltyPointsForDeath, mine.PenaltyPointsForTargetDestroyed));
        Assert.Equal((200, 0, 50), (theirs.finalScore, theirs.PenaltyPointsForDeath,
            theirs.PenaltyPointsForTargetDestroyed));
        Assert.Same(Manager.timeLine, _battle.timeLine);
        // The 3.5 seconds of play add no records; the end of the battle adds two scores and a
        // closing battery level.
        Assert.Equal(["batteryLevel", "score", "score", "batteryLevel"], _battle.timeLine!.Select(e => e.category));
        // A score's number sits in the position field as text, the local side's first.
        Assert.Equal([460, 200], _battle.GetBattleTimeEventsByCategory("score")
            .Select(e => int.Parse(e.position!, CultureInfo.InvariantCulture)));

        // Filing is a step of its own: up to here the battle has its result but is still the
        // player's active one.
        NetworkManager.Instance.EndBattle();

        Assert.Same(_battle, Assert.Single(history.battleHistory!));
        Assert.Null(_world.Player.activeBattle);
    }

    [Fact]
    public void TheNextBattleStartsANewTimelineAndLeavesTheStoredOneAlone()
    {
        Manager.GameState = GAMESTATES.BATTLE;
        NetworkManager.Instance.GameOverRPC(TEAM_SIDE.BLUE);
        var stored = _battle.timeLine!;
        int count = stored.Count;

        // Called directly, so a new recording begins while the old battle is still the active one.
        Manager.StartRecordingTimelineEvent();
        // If the two timelines shared their records, this one would change the stored count.
        Manager.RegisterTimelineEvent("score", "player", "1");

        Assert.NotSame(stored, Manager.timeLine);
        Assert.Equal(count, stored.Count);
    }

    /// <summary>
    /// The index counts the battery level as entry 0, so a test's own events start at 1.
    /// </summary>
    private JsonElement Payload(int index) => JsonDocument.Parse(Manager.journal!.BufferedEntries[index].Payload).RootElement;

    /// <summary>
    /// The objective starts at full hit points, so hitPoints is also what the side's score is
    /// worked out from if nothing damages it.
    /// </summary>
    private Team TeamWithObjective(TEAM_SIDE side, float hitPoints)
    {
        Team team = _world.AddTeam(side, 1);
        team.objectiveItems.Add(_world.AddObjective(side, hitPoints));
        _world.Step();
        return team;
    }

    private static string Text(BattleTimeLineEvent e) => string.Create(CultureInfo.InvariantCulture,
        $"{e.timeStamp} {e.category} {e.eventName} {e.position ?? "-"} {e.unitID}");
}
