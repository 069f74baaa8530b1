using System.Globalization;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Social.Clubs;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.social;

namespace Zarn.Tests.ui.screens.club;

/// <summary>
/// The join screen's search against the seeded stand-in: the seeded club's card is drawn from the search's answer,
/// and its score label takes the weighted score of its members' season trophies once the score batch is in.
/// </summary>
public sealed class ClubSearchCardsTests : IClassFixture<ShippedContent>, IDisposable
{
    private const string SeededClub = "9623b86b4e354ffc82099ed49153c939";
    private readonly FeedScreenRig _rig;

    public ClubSearchCardsTests(ShippedContent content)
    {
        _rig = new FeedScreenRig(content);
        User.Instance!.trophies = 5_000;
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheFoundClubsCardShowsItsMembersWeightedScoreOnceTheirScoresAreIn()
    {
        QRWContainer join = UIManager.OpenScreen("ClubJoin", 0)!;
        _rig.Seconds(3f);
        var zone = (QRWScrollArea)join.FindChild("ClubZone", true)!;

        ClubManager.Instance.FillAllAvailableClub(zone, "night", null);
        _rig.Until(() => Card(zone) is { } card && !string.IsNullOrEmpty(Score(card)), "the card's score", 600);

        ClubModel found = Assert.Single(ClubManager.Instance.previewClubs);
        Assert.Equal(SeededClub, found.GroupId);
        // The club's three members hold 4,210, 3,470 and 2,210 trophies: the best ten count a half each.
        Assert.Equal(4_945, found.groupScore);
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, ClubModel.ScoreFormat, 4_945), Score(Card(zone)!));
        Assert.False(FeedScreenRig.Find(join, "LoadingSprite").Visible);
    }

    private static QRWElement? Card(QRWScrollArea zone) =>
        FeedScreenRig.Descendants(zone).FirstOrDefault(e => e.DataContext is ClubModel { GroupId: SeededClub });

    private static string? Score(QRWElement card) => FeedScreenRig.Text(FeedScreenRig.Find(card, "Score"));
}
