using Framework.Core;
using Online.Match;
using QuorData;
using Zarn.Battle.Flow;
using Zarn.Social.Clubs;
using Zarn.Tests.app;
using Zarn.Tests.content_build;

namespace Zarn.Tests.social.clubs;

public sealed class ClubModelTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly BootedGame _game;

    public ClubModelTests(ShippedContent content)
    {
        _game = new BootedGame(content.OutputRoot);
        _game.Boot();
    }

    public void Dispose() => _game.Dispose();

    private static NetworkManager Network => NetworkManager.Instance;

    [Fact]
    public void APrivateDuelStartsTheCreatorsBattleAndTheAcceptorJoinsItInTheCreatorsRegion()
    {
        var club = new ClubModel();
        var offer = club.CreatePrivateRoom("p1", creatorRegion: 2);

        Assert.Equal(("Friendly_Duel", offer.roomName), Network.startedBattles.Single());
        offer.JoinDuel(localRegion: 2);
        offer.JoinDuel(localRegion: 0);
        Network.StartTimeOut(30f);
        offer.TimerExpired();

        Assert.Equal(2, Network.startedBattles.Count(b => b == ("Friendly_Duel", offer.roomName)));
        // Without a relay the move to the creator's region is refused; it starts nothing.
        Assert.Contains(_game.Host.Console.Lines, l => l.Message.Contains("region 2 is not a configured region"));
        // The expired invitation cancels the search, which stops its time-out.
        Assert.Null(Network.runningTimeOut);
        Assert.NotEqual(offer.roomName, club.CreatePrivateRoom("p1", 2).roomName);
    }

    [Fact]
    public void ADuelResultIsPostedWithBothDecks()
    {
        var winner = new ObservableList<CardData> { new CardData() };
        var model = new ClubModel();

        model.PostDuelResult("ann", "bob", 10, 4, winner, new ObservableList<CardData>());
        winner.Clear();

        var post = model.posts.Single();
        Assert.Equal(("ann", "bob", 10, 4, 1, 0),
            (post.winnerName, post.loserName, post.winnerPoints, post.loserPoints, post.winnerCards.Count,
                post.loserCards.Count));
    }

    [Fact]
    public void ASharedDeckCarriesTheActiveDecksCardsAsTheyStoodWhenShared()
    {
        var player = Zarn.Game.User.Instance!;
        List<string> deck = player.GetActiveDeck();
        Assert.NotEmpty(deck);
        player.allUnits[deck[0]].level = 3;
        player.allUnits[deck[0]].expertiseLevel = 2;
        var model = new ClubModel();

        model.ShareDeck();
        player.allUnits[deck[0]].level = 4;

        ClubChatPost post = model.chatPosts.Single();
        Assert.Equal(17, (int)post.type);
        Assert.Equal(deck, post.deck.Select(card => card.unit!.RefID));
        Assert.Equal((3, 2), (post.deck[0].level, post.deck[0].zarnLevel));
        Assert.All(post.deck.Skip(1), card => Assert.Equal(
            (player.allUnits[card.unit!.RefID!].level, player.allUnits[card.unit!.RefID!].expertiseLevel),
            (card.level, card.zarnLevel)));
    }
}
