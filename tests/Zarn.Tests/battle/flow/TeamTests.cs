/*
 * Checks a team's points, creation, spawning, final scores and choice of teammate, mostly against
 * a small BattleWorld that supplies the manager, the level and the objectives. Tests of scoring
 * and spawning take a ready team from AddTeam, whereas those of creation call Create on a bare
 * component, since what Create fills in is their subject. Create reads the side's objectives from
 * the level, so these are put there first. Expected log lines are read from the world's Errors.
 */
using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Debug;
using Zarn.Game;

namespace Zarn.Tests.battle.flow;

public sealed class TeamTests : IDisposable
{
    private readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each objective is truncated before the sum: 0.6 and 0.6 give 0, not 1, and 10.9 and 5.2 give
    /// 10 + 5 - 3 = 12, not 13. A penalty of 9 on 5 points stops at 0, and noScore gives 1000
    /// whatever the hit points and penalty.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.6f, 0.6f }, 0, false, 0)]
    [InlineData(new[] { 10.9f, 5.2f }, 3, false, 12)]
    [InlineData(new[] { 5f }, 9, false, 0)]
    [InlineData(new[] { 5f }, 9, true, 1000)]
    public void PointsAreTruncatedObjectiveHitPointsLessPenaltiesNeverBelowZero(
        float[] hps,
        int penalty,
        bool noScore,
        int expected)
    {
        Team team = _world.AddTeam(TEAM_SIDE.BLUE, 0);
        foreach (float hp in hps)
        {
            ObjectiveItem objective = _world.AddObjective(TEAM_SIDE.BLUE, 20f);
            objective.HP = hp;
            team.objectiveItems.Add(objective);
        }
        team.PenaltyPointsForDeath = penalty;
        // Written in every case, also when false, because Options is reached statically and not
        // through this test's world.
        Options.Cheats.noScore = noScore;

        Assert.Equal(expected, team.GetHP());
    }

    [Theory]
    [InlineData(GAMESTATES.BATTLE, 1)]
    [InlineData(GAMESTATES.INTRO, 0)]
    public void ANewDeathPenaltyRefreshesThePointsOnlyInBattle(GAMESTATES state, int refreshes)
    {
        Team team = _world.AddTeam(TEAM_SIDE.RED, 0);
        _world.Manager.GameState = state;
        int seen = 0;
        team.pointsChanged += _ => seen++;

        // The same value is set twice: in BATTLE only the first assignment changes anything, so
        // one event is seen. In INTRO neither raises it.
        team.PenaltyPointsForDeath = 4;
        team.PenaltyPointsForDeath = 4;

        Assert.Equal(refreshes, seen);
    }

    /// <summary>
    /// NONE is treated as BLUE in all three answers, so the opposite of the opposite of NONE is
    /// BLUE, not NONE.
    /// </summary>
    [Theory]
    [InlineData(TEAM_SIDE.BLUE, "BlueSide", "<color=#26A5FF>", TEAM_SIDE.RED)]
    [InlineData(TEAM_SIDE.NONE, "BlueSide", "<color=#26A5FF>", TEAM_SIDE.RED)]
    [InlineData(TEAM_SIDE.RED, "RedSide", "<color=#FF0000>", TEAM_SIDE.BLUE)]
    public void SidesNameTheirObjectsColoursAndOpposites(TEAM_SIDE side, string text, string colour, TEAM_SIDE other)
    {
        Assert.Equal((text, colour, other), (side.GetSideString(), side.GetSideRichColor(), side.Opposite()));
    }

    /// <summary>
    /// Only what reads as a tag goes: the second name loses [FF8800], [-] and &lt;b&gt; and keeps
    /// its letters. A lone &lt; and a bracketed x are ordinary text and stay.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>Boss</color>", "Boss")]
    [InlineData("[FF8800]Ki[-]ra<b>", "Kira")]
    [InlineData("a < b [x]", "a < b [x]")]
    public void APeersNameIsStoredWithoutMarkup(string sent, string stored)
    {
        var team = new GameObject("Team").AddComponent<Team>();

        team.Create(new TeamCreationData(TEAM_SIDE.RED, sent, 10, 2, "FR", null, false), mine: false);

        Assert.Equal(stored, team.userName);
        Assert.Equal("Team_RED", team.name);
        Assert.Contains(team, _world.Manager.teams);
    }

    [Fact]
    public void CreationTakesTheSidesObjectivesAndNamesTheOwnersCopyLocal()
    {
        ObjectiveItem blueObjective = _world.AddObjective(TEAM_SIDE.BLUE, 50f);
        _world.Manager.level!.blueSide.objectives = [blueObjective];
        _world.Manager.level.redSide.objectives = [_world.AddObjective(TEAM_SIDE.RED, 50f)];
        var team = new GameObject("Team").AddComponent<Team>();

        // OfflinePlayer data make a BLUE team, so only the blue objective is taken, although the
        // red side has one too. The link is set both ways: the team lists the objective and the
        // objective points to its team.
        team.Create(TeamCreationData.OfflinePlayer("Me", 1, 0, "DE", null), mine: true);

        Assert.Equal("Team_BLUE_local", team.name);
        Assert.Equal([blueObjective], team.objectiveItems);
        Assert.Same(team, blueObjective.team);
        Assert.Equal(50, team.GetHP());
    }

    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(2, 3, 2)]
    [InlineData(5, 3, 3)]
    public void SpawningTakesTheDeckUpToTheLimitAndCountsMissingClasses(int limit, int cards, int attempts)
    {
        Team team = _world.AddTeam(TEAM_SIDE.RED, 0);
        Options.Cheats.redPlayersToSpawn = limit;
        // No unit data exist for these ids, so each attempt to spawn logs one error. The errors
        // thus count the attempts, the smaller of limit and cards, and show that the deck is taken
        // from its start.
        for (int i = 0; i < cards; i++)
            team.cardsToSpawn.Add(new CardData { unit = new GameDataReference<UnitData>("Ghost" + i), level = 1 });

        team.SpawnAllUnits();

        Assert.Equal(Enumerable.Range(0, attempts).Select(i => "Class Ghost" + i + " not found"), _world.Errors);
    }

    /// <summary>
    /// A kill adds pointPerPlayerDeath to the target points and a death takes it away: 10 + 20 - 40
    /// = -10, 30 + 40 - 20 = 50, and 50 with neither. The last two tie, so the MVP is the earlier
    /// one.
    /// </summary>
    [Fact]
    public void BattleIsOverScoresEveryPlayerAndTheMvpIsTheEarlierOnTies()
    {
        Team team = _world.AddTeam(TEAM_SIDE.BLUE, 3);
        _world.Manager.pointPerPlayerDeath = 20;
        (int target, int kills, int deaths)[] stats = [(10, 1, 2), (30, 2, 1), (50, 0, 0)];
        for (int i = 0; i < 3; i++)
            (team.players[i].targetPoints, team.players[i].numberOfKill, team.players[i].numberOfDeath) = stats[i];

        team.BattleIsOver();

        Assert.Equal([-10, 50, 50], team.players.Select(p => p.hiddenScore));
        Assert.Same(team.players[1], team.GetMVP());
        Assert.Equal([-10, 50, 50], team.opponentModel!.endStats!.Select(s => s.hiddenScore));
        // The filed stats keep the raw target points beside the hidden score, in the order of the
        // players.
        Assert.Equal([10, 30, 50], team.opponentModel.endStats!.Select(s => s.targetPoints));
    }

    [Fact]
    public void BothSidesFileTheirProfileAndObjectivesStartingPointsInTheRecord()
    {
        var battle = _world.StartBattle(BattleType.NORMAL_OFFLINE);
        battle.data!.opponent = new OpponentData { pointPerObjective = 300 };
        ObjectiveItem bunker = _world.AddObjective(TEAM_SIDE.BLUE, 1f), goal = _world.AddObjective(TEAM_SIDE.BLUE, 1f);
        goal.isFinalGoal = true;
        _world.Manager.level!.blueSide!.objectives = [bunker, goal];
        _world.Manager.level.redSide!.objectives = [_world.AddObjective(TEAM_SIDE.RED, 1f)];
        var mine = new GameObject("Mine").AddComponent<Team>();
        var computer = new GameObject("Computer").AddComponent<Team>();

        // Both teams are created with mine true, so that flag does not decide which record a team
        // files into. The player's data lead to the local player's model and the computer's to the
        // battle's opponent.
        mine.Create(TeamCreationData.OfflinePlayer("Me", 100, 10, "DE", null), mine: true);
        computer.Create(TeamCreationData.OfflineComputer("Bot", 90, 0, "FR"), mine: true);
        _world.Step();

        Assert.Same(battle.localPlayerOpponentModel, mine.opponentModel);
        Assert.Same(battle.opponent, computer.opponentModel);
        // Level 10: 1.8 × 250 and twice that for the final goal; the opponent's side at 300 an objective.
        Assert.Equal((450f, 900f), (bunker.maxHP, goal.maxHP));
        // The player's start is the sum of both maxima, 450 + 900 = 1350. The computer has a
        // single objective at 300.
        Assert.Equal((1350, 300), (mine.startingPoints, computer.startingPoints));
        Assert.Equal((TEAM_SIDE.BLUE, 1350), (mine.opponentModel!.side, mine.opponentModel.startingPoints));
        OpponentModel other = battle.opponent!;
        Assert.Equal(("Bot", 0, 90, "FR", TEAM_SIDE.RED, 300),
            (other.userName, other.userLevel, other.userTrophies, other.countryCode, other.side, other.startingPoints));
    }

    /// <summary>
    /// From player 0 at x = 0, the one at 5 fails with exactly half its hit points and the one at 6
    /// is dead. Those at 8 and -8 are equally far, so the earlier, player 3, wins. The asker is
    /// never its own answer, although it is alive, at full hit points and at distance 0.
    /// </summary>
    [Fact]
    public void TheClosestTeammateIsAlivePastHalfItsHitPointsAndTheEarlierOnTies()
    {
        Team team = _world.AddTeam(TEAM_SIDE.BLUE, 5);
        (float x, float hp, bool alive)[] mates = [(0, 100, true), (5, 50, true), (6, 100, false), (8, 51, true),
            (-8, 90, true)];
        for (int i = 0; i < mates.Length; i++)
        {
            Unit unit = team.players[i];
            unit.transform.position = new Vector3(mates[i].x, 0f, 0f);
            (unit.maxHP, unit.alive) = (100f, mates[i].alive);
            unit.HP = mates[i].hp;
        }

        Assert.Same(team.players[3], team.GetClosestTeammate(team.players[0]));
        Assert.Same(team.players[3], team.closestPlayer);
        team.players[3].HP = 10f;
        team.players[4].HP = 10f;
        // With no teammate above half, the answer is null and not the nearest unfit one.
        Assert.Null(team.GetClosestTeammate(team.players[0]));
    }
}
