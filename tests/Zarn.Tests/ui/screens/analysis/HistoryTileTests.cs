/*
 * Creates shipped battle history tiles inside the end-of-game screen and checks what they show,
 * where they stand and what a tap does. Battle builds the record, Tile turns it into an element in
 * the host's container, and the tests read labels, colours and positions from that element. The
 * constructor sets up the world before adding the host screen, and each test has its own pair of
 * them. The tap test follows the path from a tile to the opened analysis window.
 */
using Framework.Core;
using Framework.UI;
using QuorData;
using QuorData.Scripts;
using QuorWin;
using Zarn.Game;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.battle;
using Zarn.Tests.ui.screens.shared;

using static Zarn.Tests.ui.screens.analysis.AnalysisFixtures;

namespace Zarn.Tests.ui.screens.analysis;

/// <summary>The shipped battle history tile: its texts and colours, its place in the grid, its deck and its tap.</summary>
public sealed class HistoryTileTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly BattleScreensWorld _world;
    private readonly QRWContainer _host;

    public HistoryTileTests(ShippedContent content)
    {
        _world = new BattleScreensWorld(content);
        _host = UIManager.AddScreen("EndOfGame", 0)!;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Starts from the common record and replaces its opponent. With no cards the deck is null and
    /// not an empty list, so the zero-card row of the deck test covers a missing deck.
    /// </summary>
    private static BattleModel Battle(GameResult result, BattleType type, int gain, int cards = 0)
    {
        BattleModel battle = Record(At(0f, "PlayerUnitStatus", "spawn", unit: "Rifle"));
        battle.battleResult = result;
        battle.data = new BattleData { ID = "b", type = type };
        battle.localPlayerOpponentModel!.trophiesGain = gain;
        battle.opponent = new OpponentModel
        {
            userName = "Bob", userLevel = 4,
            cards = cards == 0 ? null : new ObservableList<CardData>(Enumerable.Range(0, cards)
                .Select(_ => new CardData { unit = new GameDataReference<UnitData>("Rifle"), level = 2 })),
        };
        return battle;
    }

    /// <summary>
    /// The index is the tile's place in the history and is passed on when the element is created.
    /// </summary>
    private QRWElement Tile(BattleModel battle, int index = 0) =>
        UIUtils.CreateElement(_host.FindChild("Container2", true), "BattleHistoryBar", battle, index)!;

    /// <summary>
    /// Only TRAINING has a label of its own here; the other kinds read "1V1". A defeat puts a minus
    /// before the gain, a victory shows it as it is, even at 0, and a draw or an unfinished battle
    /// leaves the text empty.
    /// </summary>
    [Theory]
    [InlineData(GameResult.VICTORY, BattleType.NORMAL, 23, "1V1", "23", "3EB7FF")]
    [InlineData(GameResult.DEFEAT, BattleType.NORMAL, 12, "1V1", "-12", "FF5656")]
    [InlineData(GameResult.DRAW, BattleType.NORMAL, 0, "1V1", "", "BBBBBB")]
    [InlineData(GameResult.VICTORY, BattleType.TRAINING, 0, "TRAINING", "0", "3EB7FF")]
    [InlineData(GameResult.DEFEAT, BattleType.TUTORIAL, 3, "1V1", "-3", "FF5656")]
    [InlineData(GameResult.VICTORY, BattleType.FRIENDLY, 0, "1V1", "0", "3EB7FF")]
    [InlineData(GameResult.VICTORY, BattleType.EVENT, 5, "1V1", "5", "3EB7FF")]
    [InlineData(GameResult.ON_GOING, BattleType.NORMAL, 9, "1V1", "", "8A8F99")]
    [InlineData(GameResult.WAITING_FOR_MATCHMAKING, BattleType.TRAINING, 9, "TRAINING", "", "8A8F99")]
    public void ATileNamesTheKindAndShowsTheTrophyChangeInTheResultsColour(GameResult result, BattleType type,
        int gain, string kind, string variation, string color)
    {
        QRWElement tile = Tile(Battle(result, type, gain));

        Assert.Equal((kind, variation, color), (Text(tile, "BattleType"), Text(tile, "trophiesVariation"), Hex(tile)));
        // Levels are stored from 0 and shown from 1, so the opponent's 4 reads "5".
        Assert.Equal(("Bob", "5"), (Text(tile, "OpponentName"), Text(tile, "LevelLabel")));
        Assert.Empty(_world.Errors);
    }

    // The host's container is made 800 × 500; a tile is 380 × 90.
    [Theory]
    [InlineData(0, -196.667f, 200f)]
    [InlineData(4, -196.667f, -200f)]
    [InlineData(5, 196.667f, 200f)]
    [InlineData(9, 196.667f, -200f)]
    public void TilesFillAColumnOfFiveFromTheTopThenStartTheNext(int index, float x, float y)
    {
        // The size is set before the tile is created, so the grid is worked out from known numbers
        // and not from the layout.
        QRWElement container = _host.FindChild("Container2", true)!;
        (container.Width, container.Height) = (800f, 500f);
        QRWElement tile = Tile(Battle(GameResult.VICTORY, BattleType.NORMAL, 1), index);

        // Two columns take 760 of 800, which leaves three gaps of 13.333: the first centre is -400
        // + 13.333 + 190 = -196.667 and the second is 196.667. Rows are 100 apart from 200 down,
        // so index 4 ends the first column at -200 and index 5 starts the second at 200.
        tile.CallFunction("SetData", [index]);

        // Hp = 600: 600 / 100 rounds to 6 rows, so m = 5; 800 / 380 rounds to 2 columns, 40 / 3 apart.
        Assert.Equal((x, y), (MathF.Round(tile.X, 3), MathF.Round(tile.Y, 3)));
    }

    [Theory]
    [InlineData(0, new float[0])]
    [InlineData(3, new[] { -100f, -50f, 0f })]
    [InlineData(6, new[] { -100f, -50f, 0f, 50f, 100f, 150f })]
    public void TheDeckRowHasFiveColumnsAndASixthCardLiesBeyondItsRightEdge(int cards, float[] xs)
    {
        QRWElement row = Tile(Battle(GameResult.VICTORY, BattleType.NORMAL, 1, cards)).FindChild("MiniDeckPreview", true)!;

        List<QRWElement> previews = Marks(row, "MiniUnitPreview");
        // The row is 250 wide: columns of 50 centred from -100; the sixth stands at 150, past the edge at 125.
        Assert.Equal(xs, previews.Select(p => p.X));
        // A card's level is also shown one higher than stored: 2 reads "3".
        Assert.All(previews, p => Assert.Equal("3", Text(p, "Level")));
    }

    // The tile keeps a 32-unit slot at its left for the opponent's emblem, clear of the deck row's first card.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOpponentsClubEmblemIsDrawnWithinItsSlotLeftOfTheDeckRow(bool inAClub)
    {
        // The deck has to hold at least one card, as its first preview sets the limit the emblem
        // must not cross.
        BattleModel battle = Battle(GameResult.VICTORY, BattleType.NORMAL, 1, cards: 5);
        if (inAClub)
        {
            battle.opponent!.iconDefinition = new Zarn.Social.Clubs.ClubIconDefinition
            {
                animalIndex = 2, bg1Index = 1, bg2Index = 3, bg1Color = "FF0000", bg2Color = "00FF00", clubName = "Owls",
            };
        }
        QRWElement tile = Tile(battle);
        // The emblem is reached through the parent of its background part, and it must be there
        // with and without a club.
        var emblem = (QRWContainer)tile.FindChild("Background1", true)!.Parent!;
        QRWElement firstCard = Marks(tile.FindChild("MiniDeckPreview", true)!, "MiniUnitPreview")[0];

        // Both boxes are measured within the tile, so their edges can be compared although the
        // elements have different parents.
        float deckLeft = DrawnRect.In(tile, firstCard).xMin;
        Assert.All(emblem.Children.Where(c => c.Visible), part =>
        {
            Vexel.Rect box = DrawnRect.In(tile, part);
            // The lower bound rules out a part that collapsed to nothing; the upper one allows 2
            // more than the slot's 32.
            Assert.InRange(box.width, 1f, 34f);
            Assert.True(box.xMin >= -tile.Width / 2f && box.xMax < deckLeft, part.Id + " at " + box);
        });
    }

    [Fact]
    public void ATapOpensTheBattlesAnalysisOnItsLayerAtUnits()
    {
        BattleModel battle = Battle(GameResult.VICTORY, BattleType.NORMAL, 1);
        QRWElement tile = Tile(battle);
        // A tap on the trophy icon must not open the analysis; only the tile's own tap does.
        tile.FindChild("TrophyIcon1", true)!.OnClick();
        Assert.Null(UIManager.Get("BattleAnalysis"));

        tile.OnClick();

        QRWContainer analysis = UIManager.Get("BattleAnalysis")!;
        Assert.Equal(502, UIManager.GetScreenLayer(analysis));
        // The window must hold the tile's own battle object, not another record with equal
        // contents.
        Assert.Same(battle, analysis.FindChild(0).DataContext);
        Assert.StartsWith("BattleAnalysisUnits", Page(analysis).Id);
        Assert.Empty(_world.Errors);
    }
}
