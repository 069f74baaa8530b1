/*
 * Covers the two jobs of LeaderBoardScoreModel: turning a score into label text by the format of
 * its board, and reading a row from a JSON answer. The constructor registers two board definitions
 * with GameDataBroker, where the model can look them up by id, so a GameHost must be running
 * first.
 */
using System.Text.Json;
using Framework.Helpers;
using Framework.SocialManagement;
using QuorData;

namespace Zarn.Tests.platform;

/// <summary>A leaderboard row's label text by its board's definition, and its making from a score answer.</summary>
public sealed class LeaderBoardScoreModelTests : IDisposable
{
    private readonly GameHost _game = new();

    public LeaderBoardScoreModelTests()
    {
        var boards = new LeaderBoardDataManager();
        boards.UpdateData(new List<LeaderBoardDefinitionData>
        {
            new() { ID = "points", scoreFormat = LeaderBoardScoreFormat.NONE, suffix = "pts" },
            new() { ID = "times", scoreFormat = LeaderBoardScoreFormat.TIME },
        });
        GameDataBroker.Instance.RegisterManager(boards);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A defined board adds its suffix and the closing tag; an unknown or null id yields the
    /// opening tag and the bare number.
    /// </summary>
    [Theory]
    [InlineData("points", 1200, "[i]1200 pts[-]")]
    [InlineData("unknown", 1200, "[i]1200")]
    [InlineData(null, -3, "[i]-3")]
    public void ThePointsOfABoardAndOfNoneShowTheScore(string? root, int score, string expected) =>
        Assert.Equal(expected, new LeaderBoardScoreModel(root!) { Score = score }.GetFormatedScore());

    /// <summary>
    /// Seconds are divided by 60 as integers: 119 gives 1, 7260 gives 121, and -59 gives 0 where
    /// rounding down would give -1. The expected text uses the same formatter, so the test pins the
    /// minutes and not their wording.
    /// </summary>
    [Theory]
    [InlineData(119, 1)]
    [InlineData(120, 2)]
    [InlineData(-59, 0)]
    [InlineData(7_260, 121)]
    public void ATimeShowsTheWholeMinutesTruncatedTowardZero(int seconds, long minutes) =>
        Assert.Equal("[i]" + DateFormatterHelper.FormatDuration(minutes) + "[-]",
            new LeaderBoardScoreModel("times") { Score = seconds }.GetFormatedScore());

    /// <summary>
    /// A member of the wrong kind counts as absent: the string "4", the fraction 1.5 and a numeric
    /// profileID give 0, 0 and null. An array as root is accepted in the same way, without an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("""{"rank": 4, "score": 900, "profileID": "p1"}""", 4, 900, "p1")]
    [InlineData("""{"score": 900, "profileID": "p1"}""", 0, 900, "p1")]
    [InlineData("""{}""", 0, 0, null)]
    [InlineData("""{"rank": "4", "score": 1.5, "profileID": 7}""", 0, 0, null)]
    [InlineData("""[1, 2]""", 0, 0, null)]
    public void AScoreAnswerGivesRankScoreAndOwnerWithAbsentMembersAtZero(
        string json,
        int rank,
        int score,
        string? profileId)
    {
        using JsonDocument document = JsonDocument.Parse(json);

        var row = new LeaderBoardScoreModel(document.RootElement);

        // Owner is dereferenced in every case, so a row must have one even when the answer names
        // no profile.
        Assert.Equal((rank, score, profileId), (row.Rank, row.Score, row.Owner!.profileID));
    }

    [Fact]
    public void ThePlainRowIsEmptyWithAnOwnerAndItsTextNamesScoreAndRank()
    {
        var plain = new LeaderBoardScoreModel();
        var row = new LeaderBoardScoreModel("p9", 5) { Rank = 2, leaderBoardID = "weekly-FR" };

        Assert.Equal((0, 0, null), (plain.Rank, plain.Score, plain.Owner!.profileID));
        Assert.Equal("p9", row.Owner!.profileID);
        // Just the start is compared, which leaves the owner's own text form open.
        Assert.StartsWith("[LeaderBoardScoreModel: Score=5, Rank=2, Owner=", row.ToString());
        Assert.Equal("weekly-FR", row.PropertyDictionary["leaderBoardID"]);
    }
}
