/*
 * Fights the same battle twice from one seed and requires both runs to agree, after checking that
 * the fight itself was complete. Fight does the work: it prepares a BattleRig with the given deck,
 * steps it to GAME_OVER or the frame limit, and condenses the world into an Outcome that outlives
 * the rig. The theory then judges the first Outcome on damage, abilities, respawns and points, and
 * compares it with the second. A separate test keeps the decks honest by checking that together
 * with the opponent's they cover every unit in the data.
 */
using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Game;
using Zarn.Tests.content_build;

namespace Zarn.Tests.integration;

/// <summary>The shipped offline battle, both sides under the AI, fought to its end at 60 frames a second.</summary>
public sealed class OfflineBattleTests : IClassFixture<ShippedContent>
{
    /// <summary>
    /// Public because the kill feed test starts the same battle.
    /// </summary>
    public const string BattleId = "Offline_Arena";
    private const int Seed = 7;
    /// <summary>
    /// Ten minutes at 60 frames a second, 36000 steps; it bounds a battle that never ends.
    /// </summary>
    private const int MaxFrames = 60 * 60 * 10;
    private readonly ShippedContent _content;

    public OfflineBattleTests(ShippedContent content) => _content = content;

    // The player's decks the battle is fought with: the starting deck, and one with the classes that neither it nor
    // the record's opponent fields.
    private static readonly string[][] Decks =
    [
        [.. User.NewPlayerUnits],
        ["Scout", "Engineer", "Surgeon", "IceMan", "Jetpack"],
    ];

    /// <summary>
    /// One theory case for each deck, so a failure names the deck that caused it.
    /// </summary>
    public static TheoryData<string[]> PlayerDecks => new(Decks);

    [Fact]
    public void TheDecksFieldEveryShippedClass()
    {
        // The rig comes first: the data managers read below are reached through their Instance
        // once it has set up the content.
        using var rig = new BattleRig(_content.OutputRoot, Seed);
        var fielded = Decks.SelectMany(deck => deck)
            .Concat(BattleDataManager.Instance!.Get(BattleId)!.opponent!.deckData!.units!.Select(c => c.unit!.RefID!));

        // Except leaves the units no deck fields, so a newly shipped class fails here, and is
        // listed, until it is added to a deck.
        Assert.Empty(UnitDataManager.Instance!.GetData()!.Select(u => u.ID!).Except(fielded));
    }

    [Theory]
    [MemberData(nameof(PlayerDecks))]
    public void BothSidesFightDieRespawnAndTheBattleEndsOnPointsTheSameWayForTheSameSeed(string[] deck)
    {
        // The seed's two battles are fought at once, each its own world, so neither can lean on the other's state.
        var outcomes = new Outcome[2];
        // Each run writes only its own slot, so no lock is needed, and Parallel.For returns only
        // when both have finished.
        Parallel.For(0, outcomes.Length, i => outcomes[i] = Fight(Seed, deck));
        (Outcome first, Outcome second) = (outcomes[0], outcomes[1]);

        // The loop leaves early only on GAME_OVER, so a count below the limit proves that the
        // battle ended.
        Assert.True(first.Frames < MaxFrames, "no game over within ten minutes");
        Assert.Empty(first.Errors);
        foreach (TEAM_SIDE side in new[] { TEAM_SIDE.BLUE, TEAM_SIDE.RED })
        {
            Assert.True(first.Damage[side] > 0, side + " never hurt anyone");
            Assert.Contains(first.Abilities, line => line.StartsWith(side + " ", StringComparison.Ordinal));
            Assert.Contains(side, first.Respawned);
        }
        // The loser must have nothing left and the winner something. Points holds just BLUE and
        // RED, so a battle without a winner cannot pass these two lines.
        Assert.Equal(0, first.Points[first.Winner.Opposite()]);
        Assert.True(first.Points[first.Winner] > 0);
        Assert.Contains($"Game over: {first.Winner} wins", first.Verdict);

        // Compared after the checks above, so two runs that agree on a broken battle still fail.
        // The units are compared in order by name, final position and HP, which catches a drift
        // that leaves the winner unchanged.
        Assert.Equal((first.Frames, first.Winner), (second.Frames, second.Winner));
        Assert.Equal(first.Units, second.Units);
    }

    private sealed record Outcome(
        int Frames,
        TEAM_SIDE Winner,
        Dictionary<TEAM_SIDE, int> Points,
        Dictionary<TEAM_SIDE, float> Damage,
        HashSet<TEAM_SIDE> Respawned,
        List<string> Abilities,
        string Verdict,
        List<string> Errors,
        List<(string Name, Vector3 Position, float HP)> Units);

    private Outcome Fight(int seed, string[] deck)
    {
        using var rig = new BattleRig(_content.OutputRoot, seed);
        // The units are unlocked and the deck put in slot "0" before Start, so that the battle is
        // fought with them.
        foreach (string id in deck) rig.Player.allUnits[id] = new UnitModel(id) { unlocked = true };
        rig.Player.battleDecks!["0"] = new Framework.Core.ObservableList<string>(deck);
        Assert.True(rig.Start(BattleId));
        var dead = new HashSet<Unit>();
        var respawned = new HashSet<TEAM_SIDE>();
        int frame = 0;
        for (; frame < MaxFrames && rig.State != GAMESTATES.GAME_OVER; frame++)
        {
            rig.Step();
            foreach (Unit unit in rig.Units)
            {
                // A respawn is inferred, once per frame: a unit seen dead and later seen alive at
                // full HP counts for its side. Dead at frame 900 and back with HP equal to maxHP
                // at frame 1200, it adds its team; one first seen alive but already hurt does not
                // count at that moment.
                if (!unit.alive) dead.Add(unit);
                else if (dead.Contains(unit) && unit.HP == unit.maxHP) respawned.Add(unit.teamSide);
            }
        }
        var sides = new[] { TEAM_SIDE.BLUE, TEAM_SIDE.RED };
        // Stays NONE when neither side has a VICTORY, as when the frame limit was hit.
        TEAM_SIDE winner = sides.FirstOrDefault(
            s => rig.Team(s).result == QuorData.Scripts.GameResult.VICTORY, TEAM_SIDE.NONE);
        // Everything is copied into new collections because the rig is disposed on return. Ability
        // lines lose their prefix up to the first ": ", so "12: BLUE Scout uses X" becomes "BLUE
        // Scout uses X" and the test can match on the side.
        return new Outcome(
            frame,
            winner,
            sides.ToDictionary(s => s, s => rig.Team(s).GetHP()),
            sides.ToDictionary(s => s, s => rig.Units.Where(u => u.teamSide == s)
                .Sum(u => (float)u.damageInflicted)),
            respawned,
            rig.Lines.Where(l => l.Contains(" uses ", StringComparison.Ordinal))
                .Select(l => l[(l.IndexOf(": ", StringComparison.Ordinal) + 2)..]).ToList(),
            rig.Lines.LastOrDefault(l => l.Contains("Game over", StringComparison.Ordinal)) ?? string.Empty,
            rig.Errors.ToList(),
            rig.Units.Select(u => (u.name, u.transform.position, u.HP)).ToList());
    }
}
