using Framework.QuorScript;
using Online.Match;
using QuorData;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Game;
using Zarn.Platform;
using Zarn.Tests.content_build;
using Zarn.Tests.data.scripts;

namespace Zarn.Tests.app;

/// <summary>
/// The shipped records' scripts, run through the script bridge in the booted game, reach the game's own
/// player record, unit rules, random source and achievement service.
/// </summary>
public sealed class BootedRecordScriptsTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly BootedGame _game;

    public BootedRecordScriptsTests(ShippedContent content)
    {
        _game = new BootedGame(content.OutputRoot);
        _game.Boot();
    }

    private static User Player => User.Instance!;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, true, 0, 15)] // the training camp's flat gain
    [InlineData(300, true, 325, 32)] // arena1: 32.5 rounds to even
    [InlineData(300, false, 300, 10)] // arena1: clamp(20, 2, 10)
    [InlineData(500, false, 500, 15)] // arena2: clamp(30, 5, 15)
    public void TheArenaOfThePlayersTrophiesGivesTheTrophyVariation(int trophies, bool victory, int opponent, int gain)
    {
        Player.trophies = trophies;
        string? script = ArenaDataManager.Instance!.GetArenaData(trophies)!.ComputeTrophiesVariationScript;

        int result = ScriptUtils.ExecuteWithResult<int>(
            script, victory, new FakeSide(trophies), new FakeSide(opponent));

        Assert.Equal(gain, result);
        Assert.Empty(_game.Complaints);
    }

    [Fact]
    public void AnOfflineBattleGetsAnOpponentWhoseDeckTheUnitRulesDrawForItsArena()
    {
        // What the battle manager registers: every unit can be played.
        foreach (UnitData unit in UnitDataManager.Instance!.GetData()!)
        {
            GameplayManager.classes[unit.ID!] = new Zarn.Battle.Combat.UnitClass(unit.ID!);
        }
        Player.trophies = 300;

        Assert.True(NetworkManager.Instance.StartBattle("Normal_Offline", null));

        BattleData battle = Assert.IsType<BattleModel>(Player.activeBattle).data!;
        OpponentData opponent = battle.opponent!;
        Assert.Contains(opponent.deckData!.ID, new[] { "Normal", "VeryEasy" }); // a delta of 0, or the easy draw
        int arena = ArenaDataManager.Instance!.GetArenaLevel(opponent.trophies);
        List<CardData> cards = opponent.deckData.units!;
        Assert.InRange(cards.Count, 1, 5);
        Assert.Equal(cards.Count, cards.Select(c => c.unit!.RefID).Distinct().Count());
        Assert.All(cards, card =>
        {
            UnitData unit = UnitDataManager.Instance.Get(card.unit!.RefID!)!;
            Assert.InRange(unit.arenaLevel, 0, arena);
            Assert.InRange(card.level, 0, UnitModel.GetMaxLevel(unit.rarityType));
        });
        // The starting deck is worth 4 on the common scale (three commons at 0, two rares at 2); the spread
        // is -10 to 9, and the very easy deck takes 50 off.
        string trace = Assert.Single(_game.Host.Console.Lines, l => l.Message.Contains(" with total value")).Message;
        int total = int.Parse(trace[(trace.IndexOf("value", StringComparison.Ordinal) + 5)..]);
        Assert.InRange(total, 0, opponent.deckData.ID == "Normal" ? 13 : 0);
        // The player's own deck is what the rules fall back to when the arena offers no unit.
        Assert.NotEqual(User.NewPlayerUnits, cards.Select(c => c.unit!.RefID));
        // The match manager writes its own steps as warnings; nothing else may complain.
        Assert.DoesNotContain(_game.Complaints, c => !c.StartsWith(NetworkManager.LogID, StringComparison.Ordinal));
    }

    [Fact]
    public void AMirrorDeckIsThePlayersStartingDeck()
    {
        DeckData mirror = DeckDataManager.Instance!.Get("Mirror")!;

        ScriptUtils.Execute(mirror.GenerateDeckScript, mirror);

        Assert.Equal(User.NewPlayerUnits, mirror.units!.Select(c => c.unit!.RefID));
        Assert.Empty(_game.Complaints);
    }

    [Theory]
    [InlineData(0, 7)] // 10 × 0.65, rounded up
    [InlineData(2, 14)] // 10 × 1.35, rounded up
    public void TheShopGiftScalesWithThePlayersArena(int arenaLevel, int coins)
    {
        Player.arenaLevel = arenaLevel;
        RewardData gift = ResourcesDataManager.Instance!.Get("ShopGift")!.packs![0].itemList!.rewards![0];

        Assert.Equal(coins, ScriptUtils.ExecuteWithResult<int>(gift.QuantityScript, gift));
    }

    [Fact]
    public void AnEarnedAchievementIsNotReportedOnTheDesktop()
    {
        var achievements = AchievementDataManager.Instance!;
        Player.totalOnlineGames = 5;

        Assert.True(achievements.CheckAchievement("5OnlineGames", true));
        Assert.False(achievements.CheckAchievement("20OnlineGames", true));

        Assert.Empty(Assert.IsType<Framework.SocialManagement.AchievementsManager>(achievements.Service).InProgress);
        Assert.Empty(_game.Complaints);
    }
}
