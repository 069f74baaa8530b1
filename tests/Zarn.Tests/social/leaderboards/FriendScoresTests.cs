using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Tests.social.leaderboards;

/// <summary>The friends' season scores from the stand-in's board, and the friends' score list drawn.</summary>
public sealed class FriendScoresTests : IDisposable
{
    private readonly BoardWorld _world = new();
    private readonly QRWScrollArea _area;

    public FriendScoresTests()
    {
        // The templates have to be registered before the screen is opened and before a draw asks
        // for them by id.
        _world.World.RegisterWindows();
        _world.World.Windows.RegisterWindow(
        [
            new QRWContainerModel
            {
                Id = "Friends", Width = 800f, Height = 600f,
                Children = [new QRWScrollAreaModel { Id = "Area", Width = 600f, Height = 300f }],
            },
            new QRWContainerModel
            {
                Id = SocialManager.FriendScoreCard, Children = [new QRWContainerModel { Width = 500f, Height = 60f }],
            },
            new QRWContainerModel
            {
                Id = SocialManager.FriendScoreInvite, Children = [new QRWContainerModel { Width = 500f, Height = 60f }],
            },
        ], "test");
        _area = (QRWScrollArea)UIManager.OpenScreen("Friends")!.FindChild("Area", true)!;
    }

    public void Dispose() => _world.Dispose();

    private static SocialManager Social => SocialManager.Instance;

    /// <summary>
    /// No score is set here. The drawing tests vary the level only, and that is what the cards show
    /// as their score.
    /// </summary>
    private static FriendModel Friend(string id, int level, bool playing = true) =>
        new(id, null, FriendModel.OwnNetwork)
        {
            isPlaying = playing, profileModel = new ProfileModel { profileID = id, level = level },
        };

    [Fact]
    public void AFriendsScoreAndProfileTrophiesTakeTheirSeasonEntryAndOthersAreSkipped()
    {
        FriendModel ace = Friend("ace", 3), bea = Friend("bea", 4);
        // `bea` has no entry on the board, so this 12 must survive the fetch. The stranger has an
        // entry but is no friend.
        bea.score = 12;
        foreach (FriendModel friend in new[] { ace, bea }) Social.allFriends.Add(friend);
        string season = User.GetActiveSeasonTrophyPointsLeaderboardName();
        _world.Post(season, "ace", 700);
        _world.Post(season, "stranger", 900);

        Framework.Core.SystemUpdaterComponent.Instance!.StartCoroutine(Social.FetchFriendScore());
        _world.Run(0.5);

        Assert.Equal((700, 700, 12), (ace.score, ace.profileModel!.trophy, bea.score));
    }

    [Fact]
    public void ThreePlayingFriendsDrawFourCardsAndSixInvitationsAndOneNotPlayingIsLeftOut()
    {
        // Level 1 puts the player's own card below the three friends. The idle friend's 20 would
        // come first if it weren't left out.
        _world.Player.level = 1;
        FriendModel[] friends = [Friend("a", 9), Friend("b", 5), Friend("c", 7), Friend("idle", 20, false)];
        foreach (FriendModel friend in friends) Social.allFriends.Add(friend);

        Social.DrawAllFriendsScore(_area);
        _world.Run(0.1);

        List<QRWElement> rows = _area.Children.ToList();
        Assert.Equal(10, rows.Count);
        // The three friends' levels and the player's 1, highest first. The rows after them are
        // invitations and carry no data context.
        Assert.Equal([9, 7, 5, 1], rows.Take(4).Select(r => ((FriendModel)r.DataContext!).score));
        Assert.All(rows.Skip(4), r => Assert.Null(r.DataContext));
        // Y grows upwards, so a lower row has the smaller value. One pair of cards and one of
        // invitations are compared.
        Assert.True(rows[0].Y > rows[1].Y && rows[8].Y > rows[9].Y, "each row below the last");
    }

    // Twelve entries with the player's level placing it at the given ranking; the area holds about four rows.
    [Theory]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    public void TheAreaRestsAtTheTopForTheFirstFiveElseEndsOnThePlayersCard(int ranking, bool atTop)
    {
        // Friends have the even levels 98, 96 and so on down to 78, and the player an odd one
        // between them, so there are no ties. For ranking 6 the level is 89, below the fifth
        // friend's 90 and above the sixth's 88.
        _world.Player.level = 100 - ranking * 2 + 1;
        for (int i = 1; i <= 11; i++) Social.allFriends.Add(Friend("f" + i, 100 - i * 2));

        Social.DrawAllFriendsScore(_area);
        // Taken before any frame has run, this is where the draw itself puts the view; the later
        // reading shows where it rests.
        float startY = _area.Panel!.clipOffset.y;
        _world.Run(2.0);

        List<QRWElement> rows = _area.Children.ToList();
        QRWElement own = rows[ranking - 1];
        Assert.Equal(ranking, ((FriendModel)own.DataContext!).ranking);
        // The player's own card has no profile model, which tells it from a friend's card at the
        // same place.
        Assert.Null(((FriendModel)own.DataContext!).profileModel);
        float endY = _area.Panel.clipOffset.y;
        // Where the area's own moves put the view, for comparison.
        _area.ScrollToTop();
        float top = _area.Panel.clipOffset.y;
        _area.ScrollToBottom();
        float bottom = _area.Panel.clipOffset.y;
        _area.ScrollTo(own, 0f);
        float onCard = _area.Panel.clipOffset.y;
        // Guards the comparison below: if top and bottom, or top and the player's card, fell
        // together, the final check could pass without proving anything. For the first five the
        // card may well lie at the top.
        Assert.True(top != bottom && (atTop || top != onCard), "the list must be longer than the view");
        // Up to ranking 5 the view starts and stays at the top. From 6 on it starts at the bottom
        // and ends on the player's card.
        Assert.Equal(atTop ? (top, top) : (bottom, onCard), (startY, endY));
    }
}
