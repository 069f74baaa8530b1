/*
 * Pushes JSON batches to the events route and compares the answer and the stored rows with what
 * was sent. Batch builds the JSON text, Push wraps it in a request, and ReadTrackingEventsAsync
 * shows what reached the store. The refusal cases are chosen by the words in a row's first column,
 * so a row and its switch arm must use the same text. The default size test runs on Sqlite only;
 * the others run on both stores.
 */
using System.Net.Http.Headers;
using System.Text;
using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Functions;

/// <summary>The "events" push: who may push, what is stored, and which batches are refused whole.</summary>
public sealed class EventsFunctionTests
{
    /// <summary>
    /// Takes the body as raw text rather than a map, so that a test can also send something that is
    /// not JSON. A null token makes a push without a session.
    /// </summary>
    internal static HttpRequestMessage Push(TestBackend backend, string? token, string json)
    {
        var request = backend.Request(HttpMethod.Post, "/prod-events", token);
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(json));
        // ByteArrayContent sets no content type of its own, so the header has to be added here.
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        return request;
    }

    /// <summary>
    /// Nothing is escaped: ids must hold no quotes or backslashes, and each event must already be
    /// JSON. Batch("a", null, "{}") gives {"appId":"a","userId":null,"events":[{}]}.
    /// </summary>
    private static string Batch(string appId, string? userId, params string[] events) =>
        "{\"appId\":\"" + appId + "\",\"userId\":" + (userId == null ? "null" : "\"" + userId + "\"")
        + ",\"events\":[" + string.Join(",", events) + "]}";

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task APushIsStoredUnderTheCallersProfileWithTheTrackingIdAsGiven(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        string token = await AuthFunctionsTests.SessionAsync(backend);
        // The profile id is resolved from the token, as the stored rows must carry it beside the
        // tracking id that the body names.
        string profile = (await backend.Host.Services.Sessions.ResolveAsync(token, default))!;

        // The properties field is a string that itself holds JSON, and it must be stored as that
        // text. The second event shows that a null time and null properties are accepted and stay
        // null.
        var push = await backend.SendAsync(Push(backend, token, Batch(backend.AppId, "tracking-1",
            """{"kind":"ActiveIdentity","creationTime":1700000000123,"properties":"{\"count\":1}"}""",
            """{"kind":"Plain","creationTime":null,"properties":null}""")));
        var stored = await backend.Host.ReadTrackingEventsAsync();

        Assert.Equal((200, "application/json"), (push.Status, push.ContentType));
        Assert.Equal("""{"ingestedCount":2,"failedCount":0}""", Encoding.UTF8.GetString(push.Body));
        Assert.Equal(
            [("ActiveIdentity", (long?)1700000000123, "{\"count\":1}"), ("Plain", null, null)],
            stored.Select(e => (e.Kind, e.CreationMs, e.Properties)));
        Assert.All(stored, e => Assert.Equal((profile, "tracking-1"), (e.ProfileId, e.UserId)));
        // Both events of the one push share a batch id.
        Assert.Single(stored.Select(e => e.BatchId).Distinct());
    }

    public static IEnumerable<object?[]> Refusals =>
    [
        ["no session", 401, "session: required"],
        ["another application", 403, "appId: not this application"],
        ["not JSON", 400, "events: not JSON"],
        ["an event without a kind", 400, "kind: required"],
        ["a time that is not milliseconds", 400, "creationTime: not milliseconds"],
        ["properties over the text limit", 400, "properties: at most 64 characters"],
        ["more events than a batch holds", 400, "events: at most 3"],
        ["a batch over the size", 413, "events: batch over 1 MiB"],
    ];

    [Theory]
    [OnSqlite(nameof(Refusals))]
    [OnPostgres(nameof(Refusals))]
    public async Task ABatchThatBreaksARuleIsRefusedWholeAndTheNextOneGoesIn(StoreKind kind, string why, int status,
        string rule)
    {
        // The limits are lowered so that small bodies cross them; 1 << 20 bytes is 1 MiB.
        await using var backend = await TestBackend.StartAsync(kind, s =>
        {
            s.MaxTextLength = 64;
            s.MaxEventsPerPush = 3;
            s.EventsBodyBytes = 1 << 20;
        });
        string token = await AuthFunctionsTests.SessionAsync(backend);
        string one = """{"kind":"A","creationTime":5,"properties":"{}"}""";
        // The arms go just past the limits: 65 characters against 64, four events against three,
        // and 1 << 20 letters plus the JSON around them against 1 MiB. That last body also breaks
        // the text limit, yet the size rule must be the one that answers. "no session" falls to
        // the default arm, whose body is valid, so only the missing token can cause its 401.
        string body = why switch
        {
            "another application" => Batch("someone-else", "t", one),
            "not JSON" => "{\"appId\":",
            "an event without a kind" => Batch(backend.AppId, "t", one, """{"creationTime":5}"""),
            "a time that is not milliseconds" => Batch(backend.AppId, "t", """{"kind":"A","creationTime":"noon"}"""),
            "properties over the text limit" => Batch(backend.AppId, "t",
                "{\"kind\":\"A\",\"properties\":\"" + new string('x', 65) + "\"}"),
            "more events than a batch holds" => Batch(backend.AppId, "t", one, one, one, one),
            "a batch over the size" => Batch(backend.AppId, "t",
                "{\"kind\":\"A\",\"properties\":\"" + new string('x', 1 << 20) + "\"}"),
            _ => Batch(backend.AppId, "t", one),
        };

        var refused = await backend.SendAsync(Push(backend, why == "no session" ? null : token, body));
        var next = await backend.SendAsync(Push(backend, token, Batch(backend.AppId, "t", one)));

        Assert.Equal((status, rule), (refused.Status, Encoding.UTF8.GetString(refused.Body)));
        Assert.Equal(200, next.Status);
        // The one row is from the second push. The batch with a missing kind starts with a valid
        // event, so storing it in part would leave two rows.
        Assert.Single(await backend.Host.ReadTrackingEventsAsync());
    }

    [Fact]
    public async Task TheDefaultBatchSizeIsSixteenMiB()
    {
        await using var backend = await TestBackend.StartAsync(StoreKind.Sqlite);
        string token = await AuthFunctionsTests.SessionAsync(backend);
        // No settings are changed here, so the default limit applies. The 16 << 20 letters fill 16
        // MiB alone, and the JSON around them takes the body over.
        string over = Batch(backend.AppId, "t",
            "{\"kind\":\"A\",\"properties\":\"" + new string('x', 16 << 20) + "\"}");

        var refused = await backend.SendAsync(Push(backend, token, over));

        Assert.Equal((413, "events: batch over 16 MiB"), (refused.Status, Encoding.UTF8.GetString(refused.Body)));
    }
}
