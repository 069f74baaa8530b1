/*
 * Checks a battle record from its creation to the screens that read it: the local side taken from
 * the player, the start and end events, the JSON round trip, the filing after a restart, and the
 * opponent, label and reward questions. xUnit builds a new instance per test case, so a case
 * starts with a fresh BattleRecordWorld, which Dispose tears down. Most tests set the player
 * first, call Start, which makes the record the player's active battle, then adjust the record and
 * read the outcome from it, the captured events or the player.
 */
using System.Text.Json;
using Framework.Core;
using Framework.Save;
using QuorData;
using QuorData.Scripts;
using Zarn.Battle;
using Zarn.Game;

namespace Zarn.Tests.game.battles;

/// <summary>The record's sides, analytics, saved form, filing after a restart and the screens' questions.</summary>
public sealed class BattleModelRecordTests : IDisposable
{
    private readonly BattleRecordWorld _world = new();

    public void Dispose() => _world.Dispose();

    private User Player => _world.Player;

    [Fact]
    public void ANewRecordHoldsTheLocalPlayersSideWithProvisionalStartingPoints()
    {
        (Player.level, Player.trophies) = (3, 250);

        OpponentModel local = _world.Start(BattleType.NORMAL).localPlayerOpponentModel!;

        Assert.Equal((Player.userName, 3, 250, 1240),
            (local.userName, local.userLevel, local.userTrophies, local.startingPoints));
        Assert.Equal(Player.GetCountryIsoCode(), local.countryCode);
    }

    [Fact]
    public void AStartWithNoCardsYetSendsTheTypeAndLevelOnly()
    {
        Player.level = 4;
        // No card is registered before the start, and the dictionary comparison below is exact, so
        // a stray card property fails the test just as a missing one does.
        _world.Start(BattleType.NORMAL).LogStart();

        var (name, properties) = Assert.Single(_world.Events);
        Assert.Equal("Battle_Started", name);
        Assert.Equal(new Dictionary<string, object?> { ["type"] = "NORMAL", ["userLevel"] = 4 }, properties);
    }

    [Fact]
    public void TheEndSendsBothSidesCardsNumberedAndACardWithoutAUnitKeepsItsNumber()
    {
        BattleModel battle = _world.Start(BattleType.FRIENDLY);
        OpponentModel local = battle.localPlayerOpponentModel!;
        local.RegisterCard(new UnitModel("Rifle") { level = 2 });
        local.cards!.Add(new CardData { level = 1 });
        local.RegisterCard(new UnitModel("RPG") { level = 0 });
        battle.opponent = new OpponentModel { userLevel = 6 };
        battle.opponent.RegisterCard(new UnitModel("Tank") { level = 5 });

        battle.LogEnd();

        var (name, properties) = Assert.Single(_world.Events);
        Assert.Equal("Battle_Ended", name);
        // Numbers follow the list positions from 1, and a value joins unit id and level. The
        // second card has no unit, so pCard2 is absent, yet RPG stays pCard3 and its level 0 is
        // still written.
        Assert.Equal(new Dictionary<string, object?>
        {
            ["type"] = "FRIENDLY", ["pCard1"] = "Rifle_2", ["pCard3"] = "RPG_0", ["oCard1"] = "Tank_5",
            ["opponentLevel"] = 6,
        }, properties);
    }

    [Fact]
    public void ARecordWithoutBattleDataSendsBareEvents()
    {
        // The world registers battle data under the names of the battle types, so this id finds
        // none. A card is registered all the same, to show that missing data alone leaves both
        // events without properties.
        var battle = new BattleModel("Unknown");
        battle.localPlayerOpponentModel!.RegisterCard(new UnitModel("Rifle"));

        battle.LogStart();
        battle.LogEnd();

        Assert.Equal([("Battle_Started", 0), ("Battle_Ended", 0)],
            _world.Events.Select(e => (e.Name, e.Properties.Count)));
    }

    [Fact]
    public void ASavedRecordKeepsItsKeysAndResolvesItsDataAgain()
    {
        BattleModel battle = _world.Start(BattleType.NORMAL);
        (battle.battleResult, battle.startDate) = (GameResult.VICTORY, new DateTime(2026, 5, 1, 10, 0, 0));
        battle.opponent = new OpponentModel { userName = "Them", side = TEAM_SIDE.RED, PenaltyPointsForDeath = 40 };
        battle.localPlayerOpponentModel!.RegisterCard(new UnitModel("Rifle") { level = 2 });
        battle.localPlayerOpponentModel.endStats = [new EndBattleStat { cardID = "Rifle", hiddenScore = 90 }];
        battle.timeLine = [new BattleTimeLineEvent { timeStamp = 3000f, category = "score", position = "900" }];

        string json = SavedForm.Serialize(battle);
        var read = SavedForm.Deserialize<BattleModel>(json)!;
        read.FromSave = true;
        read.Initialize();

        using var document = JsonDocument.Parse(json);
        Assert.Equal(["refID", "battleResult", "startDate", "opponent", "localPlayerOpponentModel", "timeLine"],
            document.RootElement.EnumerateObject().Select(p => p.Name).Where(KnownKeys.Contains));
        // The timeStamp field is saved as timeFromStart, a name that existing saves depend on.
        // PenaltyPointsForDeath was set to 40 above and must still be absent from the JSON.
        Assert.Equal(3000f, document.RootElement.GetProperty("timeLine")[0].GetProperty("timeFromStart").GetSingle());
        Assert.False(document.RootElement.GetProperty("opponent").TryGetProperty("PenaltyPointsForDeath", out _));
        // Same instance, not an equal one: the loaded record finds its battle data in the manager
        // again by id instead of carrying its own version through the save.
        Assert.Same(_world.Battles.Get("NORMAL"), read.data);
        Assert.Equal((GameResult.VICTORY, battle.startDate, "Them", TEAM_SIDE.RED),
            (read.battleResult, read.startDate, read.opponent!.userName, read.opponent.side));
        Assert.Equal(("Rifle", 2), (read.localPlayerOpponentModel!.cards![0].unit!.RefID,
            read.localPlayerOpponentModel.cards[0].level));
        Assert.Equal(90, read.localPlayerOpponentModel.endStats![0].hiddenScore);
        Assert.Equal("900", Assert.Single(read.GetBattleTimeEventsByCategory("score")).position);
    }

    [Theory]
    [InlineData(BattleType.NORMAL, true)]
    [InlineData(BattleType.NORMAL_OFFLINE, true)]
    [InlineData(BattleType.FRIENDLY, false)]
    [InlineData(BattleType.TUTORIAL, false)]
    public void ARecordThatSurvivedARestartIsFiledWhenRankedAndClearedAlways(BattleType type, bool filed)
    {
        // Installed before the reboot call, so that the record is filed into this history and not
        // another. The list itself may still be null when nothing was filed, and the comparison
        // with true below counts that as not filed.
        var history = new BattleHistoryManager();
        GameLogicProvider.Instance.Install(history);
        BattleModel battle = _world.Start(type);
        battle.battleResult = GameResult.DEFEAT;

        battle.OnGameIsReboot();

        Assert.Equal(filed, history.battleHistory?.Contains(battle) == true);
        Assert.Null(Player.activeBattle);
    }

    [Fact]
    public void TheTimelineIsReadByCategoryAndUnitInOrder()
    {
        BattleModel battle = _world.Start(BattleType.NORMAL);
        battle.timeLine =
        [
            Event("death", "Rifle", "a"), Event("death", "RPG", "b"), Event("score", "", "c"),
            Event("death", "Rifle", "d"),
        ];

        // Filtering keeps the timeline's order: "death" gives a, b and d across the score event
        // between them, and asking for Rifle as well drops b.
        Assert.Equal(["a", "b", "d"], battle.GetBattleTimeEventsByCategory("death").Select(e => e.eventName));
        Assert.Equal(["a", "d"],
            battle.GetBattleTimeEventsByCategoryAndUnitID("death", "Rifle").Select(e => e.eventName));
        Assert.Empty(new BattleModel().GetBattleTimeEventsByCategory("death"));
    }

    [Theory]
    [InlineData("Ada", 7, 900, "Ada", 7, 900)]
    [InlineData(null, 0, 0, "Opponent", 3, 55)]
    [InlineData("", 0, 0, "Opponent", 3, 55)]
    public void AnOfflineOpponentComesFromTheBattleDataElseTheDefaults(
        string? name,
        int level,
        int trophies,
        string expectedName,
        int expectedLevel,
        int expectedTrophies)
    {
        // The player's own level 3 becomes the opponent's when the battle data gives 0. A null or
        // empty name becomes "Opponent", and zero trophies yield the 55 passed to
        // GetOpponentTrophies.
        Player.level = 3;
        BattleModel battle = _world.Start(BattleType.NORMAL_OFFLINE);
        battle.data = new BattleData
        {
            type = BattleType.NORMAL_OFFLINE,
            opponent = new OpponentData { opponentName = name, opponentLevel = level, trophies = trophies },
        };

        Assert.Equal((expectedName, expectedLevel, expectedTrophies),
            (battle.GetOpponentName(), battle.GetOpponentLevel(), battle.GetOpponentTrophies(55)));
    }

    [Fact]
    public void AnOfflineOpponentWithoutADeckGetsAGeneratedDeckOfFive()
    {
        // The world's battle data names no opponent, so this first deck is generated. Once data
        // with a deck is set below, its single Tank comes back alone and is not filled up to the
        // generated size.
        BattleModel battle = _world.Start(BattleType.NORMAL_OFFLINE);
        Assert.Equal(BattleModel.GeneratedDeckSize, battle.GetOpponentCardData().Count);

        var deck = new List<CardData> { new() { unit = new GameDataReference<UnitData>("Tank") } };
        battle.data = new BattleData { opponent = new OpponentData { deckData = new DeckData { units = deck } } };
        Assert.Equal(["Tank"], battle.GetOpponentCardData().Select(c => c.unit!.RefID));
    }

    [Theory]
    [InlineData(BattleType.FRIENDLY, "FRIENDLY DUEL")]
    [InlineData(BattleType.TUTORIAL, "TRAINING")]
    [InlineData(BattleType.TRAINING, "TRAINING")]
    [InlineData(BattleType.NORMAL, "Battle")]
    [InlineData(BattleType.EVENT, "Battle")]
    public void TheTypeHasItsLabel(BattleType type, string label) =>
        Assert.Equal(label, _world.Start(type).GetBattleTypeString());

    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(true, 0, true)]
    [InlineData(false, 5, true)]
    public void TheRewardContainerShowsForAPendingChestOrCoins(bool chest, int coins, bool shown)
    {
        (Player.pendingChest, Player.pendingCoins) = (chest, coins);
        // A pending chest or pending coins is enough by itself. Both are set on the player, so the
        // record needs no result before the question is asked.
        Assert.Equal(shown, _world.Start(BattleType.NORMAL).ShallDisplayRewardContainer());
    }

    /// <summary>
    /// Filter for the key check on the saved record: other property names in the JSON are ignored,
    /// while these must appear in the order written there. The set decides membership only, not
    /// order.
    /// </summary>
    private static readonly HashSet<string> KnownKeys =
        ["refID", "battleResult", "startDate", "opponent", "localPlayerOpponentModel", "timeLine"];

    private static BattleTimeLineEvent Event(string category, string unit, string name) =>
        new() { category = category, unitID = unit, eventName = name };
}
