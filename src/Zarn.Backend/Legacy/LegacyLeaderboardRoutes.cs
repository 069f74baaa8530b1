/*
 * Answers three POST routes about leaderboard scores. Each handler reads a MessagePack body,
 * checks its board name and lists, asks LegacyBoards for the result and writes it in the
 * micro-service envelope, whose status stays at its default of 200. Refusals are thrown as
 * BackendError, so no envelope is written for them.
 */
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Legacy;

/// <summary>
/// The legacy leaderboard micro-services: a board query, named players' scores and the ranks of scores, each
/// read from the current API's boards. None needs a caller; a token sent must still be live.
/// </summary>
public static class LegacyLeaderboardRoutes
{
    public static void Map(IEndpointRouteBuilder legacy, BackendServices services)
    {
        var rule = new RouteRule(RouteAccess.Legacy, RouteBody.Message);
        // LegacyAuthentication looks for this metadata on the endpoint and passes a request on
        // unchecked when it is absent, so each route must carry it for the application id and any
        // token to be tested.
        var open = new LegacyRule(NeedsCaller: false);
        legacy.MapPost("/leaderboard-score/query", context => QueryAsync(context, services))
            .WithMetadata(rule, open);
        legacy.MapPost("/leaderboard-score/players", context => PlayersAsync(context, services))
            .WithMetadata(rule, open);
        legacy.MapPost("/leaderboard-score-map-reduce/ranks/query", context => RanksAsync(context, services))
            .WithMetadata(rule, open);
    }

    private static async Task QueryAsync(HttpContext context, BackendServices services)
    {
        var settings = services.Settings;
        var query = await Body.ReadMessageAsync<LegacyLeaderboardQueryWire>(context, RouteBody.Message, services.Wire);
        string board = Board(query.Board, settings);
        // A missing list becomes an empty one, which lets every entry of the board pass.
        var filters = Limits.List(query.Filters, "filters", settings) ?? [];
        foreach (var filter in filters)
        {
            // LegacyBoards relies on this check: it reads the field as non-null, and an unknown
            // field would act as a missing property instead of an error.
            if (filter == null || !LegacyBoards.KnownField(filter.Field))
            {
                throw BackendError.BadRequest("filters: field is score, properties.country or properties.group");
            }
            if (!LegacyBoards.KnownOperator(filter.Operator)) throw BackendError.BadRequest("filters: operator 0 to 5");
            // Only text is limited here; LegacyBoards refuses a non-integer score value when it
            // tests an entry against it.
            if (filter.Value is string text) Limits.Name(text, "filters", settings);
        }
        // No order at all is allowed and means highest score first, but an order that is sent must
        // name a known field.
        if (query.Order != null && !LegacyBoards.KnownField(query.Order.Field))
        {
            throw BackendError.BadRequest("order: field is score, properties.country or properties.group");
        }
        // A missing or negative count gives an empty list. With a maximum of 100, a count of 250
        // becomes 100 and -5 becomes 0.
        int count = Math.Clamp(query.Count ?? 0, 0, settings.LegacyMaxQueryCount);
        var scores = await services.LegacyBoards.QueryAsync(board, [.. filters!], query.Order, count,
            context.RequestAborted);
        await WriteScoresAsync(context, services, board, scores);
    }

    private static async Task PlayersAsync(HttpContext context, BackendServices services)
    {
        var settings = services.Settings;
        var names = await Body.ReadMessageAsync<LegacyNamesPackWire>(context, RouteBody.Message, services.Wire);
        string board = Board(names.Id, settings);
        var ids = Limits.List(names.Names, "names", settings) ?? [];
        foreach (string? id in ids) Limits.Id(id, "names", settings);
        // Repeated ids are answered once, and ids the board does not hold are left out, so the
        // answer can be shorter than the request.
        var scores = await services.LegacyBoards.PlayersAsync(board, ids.OfType<string>(), context.RequestAborted);
        await WriteScoresAsync(context, services, board, scores);
    }

    private static async Task RanksAsync(HttpContext context, BackendServices services)
    {
        var settings = services.Settings;
        var query = await Body.ReadMessageAsync<LegacyRankQueryWire>(context, RouteBody.Message, services.Wire);
        string board = Board(query.Id, settings);
        var scores = Limits.List(query.Scores, "scores", settings) ?? [];
        // The result is keyed by score, so repeats collapse. On a board holding 50, 40, 40 and 30,
        // a score of 40 ranks 2 and 35 ranks 4, though no entry holds 35.
        var ranks = await services.LegacyBoards.RanksAsync(board, scores, context.RequestAborted);
        await services.Wire.WriteWholeAsync(context, new LegacyMicroServiceResponse<LegacyRankPackWire>
        {
            Data = new LegacyRankPackWire { Id = board, Ranks = ranks },
        });
    }

    private static Task WriteScoresAsync(HttpContext context, BackendServices services, string board,
        List<LegacyLeaderboardScoreWire> scores) =>
        services.Wire.WriteWholeAsync(context, new LegacyMicroServiceResponse<LegacyLeaderboardScorePackWire>
        {
            Data = new LegacyLeaderboardScorePackWire { Id = board, Scores = scores },
        });

    /// <summary>
    /// The pattern refuses both null and empty names; the name returned is used for the lookup and
    /// repeated as the answer's id.
    /// </summary>
    private static string Board(string? name, BackendServerSettings settings) =>
        Limits.Name(name, "board", settings) is { Length: > 0 } board
            ? board
            : throw BackendError.BadRequest("board: required");
}
