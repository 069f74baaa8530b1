/*
 * Checks how ClubManager turns a rank asked of a fake leaderboard into the text of a label. Each
 * registration of the label asks for the count again, and the frames run afterwards let the answer
 * arrive and be written. The fake's EveryRank sets that answer and its Fails makes the request
 * fail.
 */
using Framework.Core;
using Online.Legacy;
using QuorWin;
using Zarn.Social.Clubs;
using Zarn.Tests.online.legacy;
using Zarn.Tests.ui.services;

namespace Zarn.Tests.social.clubs;

/// <summary>The club leaderboard's count of active clubs: asked of the season's club board, then shown.</summary>
public sealed class ActiveClubLabelTests : ServicesTestBase
{
    private readonly QRWLabel _label;
    private readonly LegacyBoardsFake _boards;

    public ActiveClubLabelTests()
    {
        SystemUpdater.Initialize(null);
        _boards = new LegacyBoardsFake();
        _label = (QRWLabel)Window(LabelModel("TotalActiveNumber", "")).FindChild("TotalActiveNumber", false)!;
    }

    private static ClubManager Clubs => ClubManager.Instance;

    [Fact]
    public void TheFirstCountIsWrittenAtOnceAndALaterOneCountsFromIt()
    {
        _boards.EveryRank = 12_345;
        Clubs.RegisterActiveClubLabel(_label);
        Frame(2);

        Assert.Equal("12,345 clubs active", _label.Text);
        Assert.EndsWith("Clan", Assert.Single(_boards.Asked));
        // The number of clubs is the rank that a score of 0 gets.
        Assert.Equal([0L], _boards.RankedScores);

        _boards.EveryRank = 12_445;
        Clubs.RegisterActiveClubLabel(_label);
        Frame(2);
        // Two frames in, the text is still on its way from 12,345; one more second brings it to
        // 12,445.
        string? counting = _label.Text;
        Seconds(1f);

        Assert.NotEqual("12,445 clubs active", counting);
        Assert.EndsWith(" clubs active", counting);
        Assert.Equal("12,445 clubs active", _label.Text);
    }

    [Fact]
    public void ACountOf0LeavesTheLabelEmptyAndAFailureChangesNothing()
    {
        _boards.EveryRank = 0;
        Clubs.RegisterActiveClubLabel(_label);
        Frame(2);
        // A count of 0 yields no text at all, not "0 clubs active".
        Assert.Equal(string.Empty, _label.Text);

        _boards.EveryRank = 40;
        Clubs.RegisterActiveClubLabel(_label);
        Frame(2);
        _boards.Fails = true;
        Clubs.RegisterActiveClubLabel(_label);
        Frame(2);

        // The zero was never remembered, so 40 was written at once, and the failed count kept it.
        Assert.Equal("40 clubs active", _label.Text);
        Assert.Equal(40, Clubs.numberOfActiveClubs);
    }
}
