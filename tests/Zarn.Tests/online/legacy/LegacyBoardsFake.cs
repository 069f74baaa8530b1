using Online.Legacy;

namespace Zarn.Tests.online.legacy;

/// <summary>
/// A legacy host in the current world whose transport answers the leaderboard micro-services from tables the
/// test fills, in the envelope and positional coding the real service sends. A board it does not know answers
/// 404; every other request (the configuration) answers 503.
/// </summary>
internal sealed class LegacyBoardsFake
{
    public LegacyBoardsFake()
    {
        OnlineBehaviour.Transport = Transport;
        OnlineBehaviour.Environment = OnlineEnvironment.prod;
        Transport.AnswerAtOnce = Answer;
        if (OnlineBehaviour.Instance != null) return;
        var holder = new Vexel.GameObject("OnlineBehaviour");
        holder.SetActive(false);
        holder.AddComponent<OnlineBehaviour>().applicationId = LegacyRig.AppId;
        holder.SetActive(true);
    }

    public FakeTransport Transport { get; } = new();

    /// <summary>Per board, the rank answered for each score; a score not listed is left out of the answer.</summary>
    public Dictionary<string, Dictionary<long, long>> Ranks { get; } = new();

    /// <summary>When set, the rank of every score on every board.</summary>
    public long? EveryRank { get; set; }

    /// <summary>Per board, its profile ids best first.</summary>
    public Dictionary<string, List<string>> Tops { get; } = new();

    /// <summary>When set, every leaderboard request answers 503.</summary>
    public bool Fails { get; set; }

    public List<string> Asked { get; } = new();

    public List<long> RankedScores { get; } = new();

    public int RankRequests { get; private set; }

    private void Answer(FakeCall call)
    {
        string url = call.Request.Url;
        if (Fails || !url.Contains("/leaderboard-score", StringComparison.Ordinal))
        {
            call.Answer(503);
            return;
        }
        if (url.EndsWith("/ranks/query", StringComparison.Ordinal))
        {
            var query = new LeaderboardScoreRankQuery();
            LegacyCoding.Unpack(call.Request.Body!, query);
            RankRequests++;
            Asked.Add(query.id!);
            RankedScores.Clear();
            RankedScores.AddRange(query.scores!);
            if (EveryRank is { } every)
            {
                var all = query.scores!.Distinct().ToDictionary(s => s, _ => every);
                Reply(call, new LeaderboardScoreRankPack { id = query.id, ranks = all });
                return;
            }
            if (!Ranks.TryGetValue(query.id!, out var ranks))
            {
                call.Answer(404);
                return;
            }
            var pack = new LeaderboardScoreRankPack { id = query.id };
            foreach (long score in query.scores!)
            {
                if (ranks.TryGetValue(score, out long rank)) pack.ranks![score] = rank;
            }
            Reply(call, pack);
            return;
        }
        var top = new LeaderboardQuery();
        LegacyCoding.Unpack(call.Request.Body!, top);
        Asked.Add(top.leaderboardName!);
        if (!Tops.TryGetValue(top.leaderboardName!, out var ids))
        {
            call.Answer(404);
            return;
        }
        var scores = ids.Take(top.count).Select((id, i) => new LeaderboardScore
        {
            id = id, userId = id, leaderboard = top.leaderboardName, score = ids.Count - i,
            hiddenScore = ids.Count - i,
        });
        Reply(call, new LeaderboardScorePack { id = top.leaderboardName, scores = [.. scores] });
    }

    private static void Reply(FakeCall call, Quorbel.Serialization.IMessagePackable data) =>
        call.Answer(200, LegacyCoding.Pack(new MicroServiceResponse { status = 200, message = "OK", data = data }));
}
