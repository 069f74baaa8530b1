/*
 * Runs the client's leaderboard operations as coroutines on a rigged host whose transport is
 * LegacyBoardsFake. Each test fills the fake's tables or makes it fail, starts an operation
 * through Run, which steps the rig until the coroutine ends, and then looks at the status, the
 * entries or the recorded requests. ScoresToEntries is called directly, as it needs no request.
 */
using System.Collections;
using Online.Legacy;
using Quorbel.Async;

namespace Zarn.Tests.online.legacy;

/// <summary>What the legacy leaderboard service sends and how it reads the answers, on a fake transport.</summary>
public sealed class LeaderboardServiceTests : IDisposable
{
    private readonly LegacyRig _rig = new();
    private readonly LegacyBoardsFake _boards;

    public LeaderboardServiceTests()
    {
        // The rig field is initialised before this body runs, so the fake finds the rig's world in
        // place; it creates a host only when OnlineBehaviour.Instance is null.
        _boards = new LegacyBoardsFake();
        _rig.Step();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Decodes the body of each recorded score query in the order sent, so tests compare fields
    /// instead of raw bytes. Rank requests have another URL ending and are left out.
    /// </summary>
    private List<LeaderboardQuery> SentQueries => [.. _boards.Transport.Calls
        .Where(c => c.Request.Url.EndsWith("/leaderboard-score/query", StringComparison.Ordinal))
        .Select(c =>
        {
            var query = new LeaderboardQuery();
            LegacyCoding.Unpack(c.Request.Body!, query);
            return query;
        })];

    /// <summary>
    /// The count in both queries is the length halved in whole numbers: 10 gives 5 and 5, and 1
    /// gives 0 and 0.
    /// </summary>
    [Theory]
    [InlineData(10, 5)]
    [InlineData(1, 0)]
    public void AroundAScoreAsksHalfAboveAscendingThenTheRestAtOrBelowDescending(int length, int count)
    {
        // A board missing from Tops would be answered with 404.
        _boards.Tops["b"] = ["a"];

        Run(s => OnlineBehaviour.Leaderboards.FetchAroundScore("b", 100, length, s, [], false));

        var sent = SentQueries;
        Assert.Equal(2, sent.Count);
        // Operator 3 is GR and 2 is LE, so the score 100 itself can come only from the second
        // query. The first sorts ascending to get the scores nearest above 100 rather than the
        // best of the board.
        Assert.Equal([(3, 100L, true, count), (2, 100L, false, count)], sent.Select(q =>
            (Assert.Single(q.filters!).oper!.intVal, Convert.ToInt64(q.filters![0].value), q.order!.asc, q.count)));
        Assert.All(sent, q => Assert.Equal(("b", "score", "score"), (q.leaderboardName, q.filters![0].field,
            q.order!.field)));
    }

    [Fact]
    public void AScoreMissingFromTheRankAnswerKeepsItsRank()
    {
        // Only score 10 is listed, so the fake leaves 20 out of its answer and that entry must
        // keep rank 7.
        _boards.Ranks["b"] = new() { [10] = 4 };
        var entries = new List<LeaderboardEntry> { new() { Score = 10 }, new() { Score = 20, Rank = 7 } };

        var status = Run(s => OnlineBehaviour.Leaderboards.FetchRanks("b", entries, s));

        Assert.True(status.Successful);
        Assert.Equal([4L, 7L], entries.Select(e => e.Rank));
    }

    [Fact]
    public void AFailedRankReadChangesNoRank()
    {
        _boards.Fails = true;
        var entries = new List<LeaderboardEntry> { new() { Score = 10, Rank = 3 } };

        var status = Run(s => OnlineBehaviour.Leaderboards.FetchRanks("b", entries, s));

        Assert.True(status.Failed);
        Assert.Equal(3, entries[0].Rank);
    }

    [Fact]
    public void AReceivedScoreCountsByItsHiddenScoreAndIsLogged()
    {
        var entries = new List<LeaderboardEntry> { new() { ProfileId = "kept", Score = 11 } };

        // The hidden score decides both value and place: p enters with 12 ahead of the existing
        // 11, and q with 1 goes last although its plain score is 50.
        LeaderboardService.ScoresToEntries(
            [new LeaderboardScore { userId = "p", score = 10, hiddenScore = 12 },
                new LeaderboardScore { userId = "q", score = 50, hiddenScore = 1 }], entries);

        Assert.Equal([("p", 12L), ("kept", 11L), ("q", 1L)], entries.Select(e => (e.ProfileId!, e.Score)));
        Assert.Contains("Score Entry received: p, 12", _rig.Log.Lines.Select(l => l.Text));
    }

    /// <summary>
    /// Wraps the operation in a coroutine that sets a flag after it, then steps the rig until the
    /// flag is up. The status is returned for failed operations too, so each caller must check it.
    /// </summary>
    private OperationStatus Run(Func<OperationStatus, IEnumerator> operation)
    {
        var status = new OperationStatus();
        bool done = false;
        _rig.Host!.StartCoroutine(Body());
        _rig.StepUntil(() => done, "the read to end", 20);
        return status;

        IEnumerator Body()
        {
            yield return operation(status);
            done = true;
        }
    }
}
