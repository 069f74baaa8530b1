/*
 * Checks what happens to a finished season's result once its real rank is fetched. The fetch reads
 * a fake legacy board, and a valid rank is then mailed, posted to the club chat if there is one,
 * and moved from the user's pending result to the previous ones. Replies and retries arrive only
 * as the world's time runs, so each test calls the fetch and then Run before checking.
 */
using Zarn.Tests.online;
using Zarn.Tests.online.legacy;
using Framework.Core;
using Framework.Save;
using Online;
using Online.Legacy;
using QuorData;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Tests.game.seasons;

public sealed class EndOfSeasonResultTests : IDisposable
{
    private readonly ProgressionWorld _world = new();
    private readonly User _user = new();
    private readonly LegacyBoardsFake _boards;

    public EndOfSeasonResultTests()
    {
        GameLogicProvider.Instance.Install(_user);
        _world.PopUps.UpdateData(new List<PopUpData> { new() { ID = "seasonOver", popUpScript = "@season" } });
        _boards = new LegacyBoardsFake();
        TestOnline.Core("me");
        // Ranks are looked up by trophies: 1200 gives rank 57, and the entry for 0 trophies, 9000,
        // comes back as the total number of players.
        _boards.Ranks["trophyPoints-2026-02"] = new() { [1200] = 57, [0] = 9000 };
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Makes the result pending on the user as well as returning it, since filing clears it from
    /// there. Its 1200 trophies and "2026-02" match the board entry set in the constructor.
    /// </summary>
    private EndOfSeasonResult Pending(int legendary)
    {
        var result = new EndOfSeasonResult
        {
            seasonString = "2026-02", seasonIndex = 26, lastSeasonTrophies = 1200,
            earnedLegendaryTrophies = legendary,
        };
        _user.pendingSeasonResults = result;
        return result;
    }

    private static string[] SeasonMails => MailManager.Instance.allPendingMail!
        .Where(static m => m.type == MailType.END_OF_SEASON).Select(static m => m.body ?? string.Empty).ToArray();

    private string[] QueuedPopUps => PopUpManager.Instance.allPopUp!.Select(p => p.RefId!).ToArray();

    [Theory]
    [InlineData(0, "club7", new string[0])]
    [InlineData(3, "club7", new[] { "seasonOver" })]
    [InlineData(3, null, new[] { "seasonOver" })]
    public void TheRankIsFetchedThenMailedPostedAndFiled(int legendary, string? club, string[] popUps)
    {
        ClubManager.Instance.playerGroupID = club;
        SystemUpdater.Initialize(null);
        using var chat = new Zarn.Tests.social.clubs.chat.ChatPostRecorder();
        _world.Run(0.1);
        if (club != null) ClubManager.Instance.clubModel = new ClubModel(club);
        EndOfSeasonResult result = Pending(legendary);

        result.FetchRealRank();
        _world.Run(0.2);

        Assert.Equal((57, 9000), (result.lastSeasonRank, result.totalPlayers));
        Assert.Equal(popUps, QueuedPopUps);
        // The mail body is the rank, a comma and the total, and the chat post carries the same
        // text.
        Assert.Equal(["57,9000"], SeasonMails);
        Assert.Equal(club == null ? [] : ["57,9000"], chat.Posts.Select(static p => p.message));
        Assert.Null(_user.pendingSeasonResults);
        Assert.Equal(["2026-02"], _user.previousSeasonResults!.Select(r => r.seasonString));
    }

    [Fact]
    public void ARankOfZeroIsTracedAndNothingIsAnnounced()
    {
        _boards.Ranks["trophyPoints-2026-02"][1200] = 0;
        EndOfSeasonResult result = Pending(2);

        result.FetchRealRank();
        _world.Run(0.2);

        Assert.Empty(SeasonMails);
        Assert.Empty(QueuedPopUps);
        // A rank of 0 counts as a failure, so the result stays pending instead of being filed.
        Assert.Same(result, _user.pendingSeasonResults);
        Assert.Contains(_world.Driven.Console.Lines, l => l.Message.Contains("Old Rank failure "));
    }

    [Fact]
    public void BeforeLoginTheFetchRetriesEveryThirtySeconds()
    {
        TestOnline.Core("");
        EndOfSeasonResult result = Pending(0);

        result.FetchRealRank();
        // The empty login id makes the fetch wait. At 29 seconds no retry is due; at 31 the first
        // one, due at 30, has found no login and sent nothing. After the login, 30 more seconds
        // reach 61 and take in the retry due at 60, which sends the one request.
        _world.Run(29);
        Assert.Equal(0, _boards.RankRequests);
        _world.Run(2);
        Assert.Equal(0, _boards.RankRequests);

        TestOnline.Core("me");
        _world.Run(30);
        Assert.Equal(1, _boards.RankRequests);
        Assert.Equal(57, result.lastSeasonRank);
    }

    [Fact]
    public void ASeasonAnnouncedTwiceIsFiledOnce()
    {
        Pending(0).FetchRealRank();
        _world.Run(0.2);
        // A new object with the same season string, so the check for a season already filed can't
        // rest on the instance. The mail is still sent twice.
        Pending(0).FetchRealRank();
        _world.Run(0.2);

        Assert.Equal(2, SeasonMails.Length);
        Assert.Single(_user.previousSeasonResults!);
    }

    [Fact]
    public void TheTopThreeComeFromTheSeasonsTrophyBoard()
    {
        _boards.Tops["trophyPoints-2026-02"] = ["ace", "bee", "cid"];
        // A decoy under the bare season string: a lookup without the "trophyPoints-" prefix would
        // return "wrong".
        _boards.Tops["2026-02"] = ["wrong"];
        EndOfSeasonResult result = Pending(0);

        result.FetchTop3Players();
        _world.Run(0.2);

        Assert.Equal(["ace", "bee", "cid"], result.TopPlayerIds);
    }
}
