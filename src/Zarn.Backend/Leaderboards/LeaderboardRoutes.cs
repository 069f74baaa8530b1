/*
 * Serves board listings, lookups by id, ranks and score posts, each by reading a message, checking
 * its board name and limits, and calling a store. Both post routes share PostAsync, which checks
 * the entry's owner first and then takes one of two ways: a counter post adds to an item's total
 * through the counter store, an absolute post goes to the leaderboard store under its mode. The
 * posted message itself is changed along the way and sent back as the answer.
 */
using Zarn.Backend.Auth;
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Leaderboards;

/// <summary>
/// "/api/leaderboard" ("/query", "/players", "/ranks", "/group") and the function "leaderboard-write", which
/// answers the stored post whole. A post's entry is the caller's own profile, a group the caller belongs to
/// (club boards), or an id that names neither a profile nor a group. A "/group" post naming a group is a counter
/// post: it adds its score to the entry of that item, under <see cref="CounterBoards"/>' rule.
/// </summary>
public static class LeaderboardRoutes
{
    public const string WriteFunction = "leaderboard-write";

    public static void Map(IEndpointRouteBuilder routes, BackendServices services)
    {
        var rule = new RouteRule(RouteAccess.Session, RouteBody.Message);
        routes.MapPost("/api/leaderboard/query", context => QueryAsync(context, services)).WithMetadata(rule);
        routes.MapPost("/api/leaderboard/players", context => PlayersAsync(context, services)).WithMetadata(rule);
        routes.MapPost("/api/leaderboard/ranks", context => RanksAsync(context, services)).WithMetadata(rule);
        // The flag does two things in PostAsync: it picks the answer's form, and only with false
        // can a named group turn the post into a counter post.
        routes.MapPost("/api/leaderboard/group", context => PostAsync(context, services, whole: false))
            .WithMetadata(rule);
        routes.MapPost(services.FunctionPath(WriteFunction), context => PostAsync(context, services, whole: true))
            .WithMetadata(rule);
    }

    private static async Task QueryAsync(HttpContext context, BackendServices services)
    {
        var query = await Body.ReadMessageAsync<LeaderboardQueryWire>(context, RouteBody.Message, services.Wire);
        string board = Board(query.Name, "name", services.Settings);
        // This caps from above only. With a page size of 50, a count of 500 becomes 50, while 0 or
        // -5 passes through and the store answers an empty list.
        int count = Math.Min(query.Count, services.Settings.LeaderboardPageSize);
        var scores = await services.Leaderboards.QueryAsync(board, query.Score, query.Ascending, count,
            context.RequestAborted);
        await services.Wire.WriteEnvelopeAsync(context, new LeaderboardScorePackWire { Name = board, Scores = scores });
    }

    private static async Task PlayersAsync(HttpContext context, BackendServices services)
    {
        var list = await Body.ReadMessageAsync<NamesListWire>(context, RouteBody.Message, services.Wire);
        string board = Board(list.Context, "context", services.Settings);
        var ids = Limits.List(list.Names, "names", services.Settings) ?? [];
        foreach (string id in ids) Limits.Id(id, "names", services.Settings);
        // The store drops repeated ids and skips those without an entry, so the answer can be
        // shorter than the request and must be matched by id, not by position.
        var scores = await services.Leaderboards.FindAsync(board, ids, context.RequestAborted);
        await services.Wire.WriteEnvelopeAsync(context, new LeaderboardScorePackWire { Name = board, Scores = scores });
    }

    private static async Task RanksAsync(HttpContext context, BackendServices services)
    {
        var request = await Body.ReadMessageAsync<LeaderboardScoreRanksWire>(context, RouteBody.Message,
            services.Wire);
        string board = Board(request.Name, "name", services.Settings);
        var scores = Limits.List(request.Scores, "scores", services.Settings) ?? [];
        var ranks = await services.Leaderboards.RanksAsync(board, scores, context.RequestAborted);
        // The scores go back as sent, null or repeats included, while the ranks hold one key per
        // distinct score: 5, 5, 9 yields the keys "5" and "9".
        await services.Wire.WriteEnvelopeAsync(context,
            new LeaderboardScoreRanksWire { Name = board, Scores = request.Scores, Ranks = ranks });
    }

    private static async Task PostAsync(HttpContext context, BackendServices services, bool whole)
    {
        var caller = Caller.Of(context);
        var update = await Body.ReadMessageAsync<ScoreUpdateWire>(context, RouteBody.Message, services.Wire);
        var settings = services.Settings;
        string board = Board(update.LeaderboardName, "leaderboardName", settings);
        // A post without an id is for the caller's own entry.
        string entry = Limits.Id(update.UserId, "pid", settings) ?? caller.ProfileId;
        Limits.Id(update.Group, "group", settings);
        if (update.Metadata is { Length: var size } && size > settings.MetadataBytes)
        {
            throw BackendError.TooLarge($"metadata: at most {settings.MetadataBytes} bytes");
        }
        // The store's SQL tests for modes 1 and 2 and lets anything else overwrite the score, so
        // an undefined mode such as 7 would act as LATEST if it got past here.
        if (!Enum.IsDefined(update.Mode)) throw BackendError.BadRequest("mode: LATEST, HIGHEST or LOWEST");
        var cancel = context.RequestAborted;
        await CheckEntryAsync(entry, caller.ProfileId, services, cancel);
        // Written back so that the answer names the entry actually used, also when the post left
        // it out.
        update.UserId = entry;
        update.LeaderboardName = board;
        // On the counter way the item, not the entry, is what gets counted; the entry has been
        // checked but is only echoed.
        if (!whole && update.Group is { } item)
        {
            update.Score = await CountAsync(board, item, caller.ProfileId, update, services, cancel);
        }
        else
        {
            // Without whole, a named group has already gone the counter way, so this membership
            // test applies to the function route.
            if (update.Group != null && !await services.Groups.IsMemberAsync(update.Group, caller.ProfileId, cancel))
            {
                throw BackendError.Forbidden("group: the caller is not a member");
            }
            // Must come before the store call, which knows nothing of capped boards and would set
            // a like or follower total outright.
            CounterBoards.CheckAbsolute(board, entry, caller.ProfileId, update.Score);
            update.Score = await services.Leaderboards.PostAsync(board, entry, update.Mode, update.Score,
                update.Cheater, update.Metadata, cancel);
        }
        if (whole) await services.Wire.WriteWholeAsync(context, update);
        else await services.Wire.WriteEnvelopeAsync(context, update);
    }

    // A group post counts for its item, the "group": the answer's score is the item's total.
    private static async Task<long> CountAsync(string board, string item, string caller, ScoreUpdateWire update,
        BackendServices services, CancellationToken cancel)
    {
        // Runs before any lookup or write: a capped board takes exactly 1, any other from -1000 to
        // 1000.
        CounterBoards.CheckIncrement(board, update.Score);
        // An item that is a group is a club's own counter: its members' only.
        if (await services.Groups.StandingAsync(item, caller, cancel) == false)
        {
            throw BackendError.Forbidden("group: the caller is not a member");
        }
        // On a capped board a repeat by the same caller adds nothing and answers the current
        // total: at 7, the first post answers 8 and the second 8 again.
        return await services.Counters.CountAsync(board, item, caller, update.Score, CounterBoards.IsCapped(board),
            update.Metadata, cancel);
    }

    /// <summary>Refuses an entry that is another player's profile, or a group the caller is not a member of.</summary>
    internal static async Task CheckEntryAsync(string entry, string caller, BackendServices services,
        CancellationToken cancel)
    {
        if (entry == caller) return;
        if (await services.Profiles.FindAsync(entry, cancel) != null)
        {
            throw BackendError.Forbidden("pid: another player's entry");
        }
        // Only false refuses. True is a member, and null, an id that is no group, passes as a free
        // entry id.
        if (await services.Groups.StandingAsync(entry, caller, cancel) == false)
        {
            throw BackendError.Forbidden("pid: a group the caller is not a member of");
        }
    }

    /// <summary>
    /// The explicit empty test is what lets callers use the result as a non-null board name.
    /// </summary>
    private static string Board(string? name, string field, BackendServerSettings settings)
    {
        Limits.Name(name, field, settings);
        if (string.IsNullOrEmpty(name)) throw BackendError.BadRequest(field + ": the board is required");
        return name;
    }
}
