/*
 * Checks that a profile's last deck can be fought as a training battle. PracticeAgainstLastDeck
 * turns the deck into an opponent on the "GhostBattle" record, cleans the cards on the way and
 * starts the battle through the NetworkManager; without that record it returns false and starts
 * nothing.
 */
using Online.Match;
using QuorData;
using Zarn.Battle.Flow;
using Zarn.Game;

namespace Zarn.Tests.game.profiles;

public sealed class PracticeAgainstLastDeckTests : IDisposable
{
    private readonly PlayerWorld _world = new();

    public PracticeAgainstLastDeckTests()
    {
        _world.Battles.UpdateData(new List<BattleData> { new() { ID = "GhostBattle", type = BattleType.TRAINING } });
        _world.StartNew();
    }

    public void Dispose() => _world.Dispose();

    private static ProfileDeckCard Card(string id, int level, int zarn = 0) =>
        new() { unit = new GameDataReference<UnitData>(id), level = level, zarnLevel = zarn };

    [Fact]
    public void TheGhostKeepsOnlyKnownUnitsAtLevelsTheirRarityAllowsAndADecksSize()
    {
        var profile = new ProfileModel
        {
            userName = "Kestrel", level = 9,
            lastDeck =
            [
                Card("Rifle", 40, -3), Card("NoSuchUnit", 1), Card("Jetpack", 9), Card("Medic", -5),
                Card("IceMan", 2), Card("RPG", 3), Card("Tank", 1),
            ],
        };

        Assert.True(profile.PracticeAgainstLastDeck());

        OpponentData ghost = _world.Battles.Get("GhostBattle")!.opponent!;
        Assert.Equal(("Kestrel (GHOST)", 9), (ghost.opponentName, ghost.opponentLevel));
        // Rifle drops from level 40 to 12 and its -3 rises to 0; Jetpack goes from 9 to 4 and
        // Medic from -5 to 0. NoSuchUnit is left out without taking a place, so five known units
        // fill the deck and Tank, the sixth, is cut.
        Assert.Equal(
            [("Rifle", 12, 0), ("Jetpack", 4, 0), ("Medic", 0, 0), ("IceMan", 2, 0), ("RPG", 3, 0)],
            ghost.deckData!.units!.Select(c => (c.unit!.RefID, c.level, c.zarnLevel)));
        Assert.Equal(("GhostBattle", null), NetworkManager.Instance.startedBattles.Last());
    }

    [Fact]
    public void WithoutTheBattleRecordNothingStarts()
    {
        _world.Battles.ResetData();

        Assert.False(new ProfileModel { lastDeck = [Card("Rifle", 1)] }.PracticeAgainstLastDeck());
        Assert.Empty(NetworkManager.Instance.startedBattles);
    }
}
