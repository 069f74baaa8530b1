/*
 * Reads the time route twice around a step of the test clock and compares the whole JSON text,
 * then checks that the route's prefix follows the Env setting. Exact comparison works because the
 * time comes from the backend's own clock, which the test moves by hand.
 */
using System.Text;
using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Functions;

public sealed class TimeFunctionTests
{
    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task TimeAnswersTheStandInsClockAsJson(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);

        var first = await backend.SendAsync(backend.Request(HttpMethod.Get, "/prod-time"));
        // The step adds 90,500 ms: 1773480413589 becomes 1773480504089, and 09:26:53.589 becomes
        // 09:28:24.089.
        backend.Clock.Advance(TimeSpan.FromSeconds(90.5));
        var later = await backend.SendAsync(backend.Request(HttpMethod.Get, "/prod-time"));

        Assert.Equal(200, first.Status);
        Assert.Equal("application/json", first.ContentType);
        Assert.Equal("""{"serverTimeMillis":1773480413589,"serverTime":"2026-03-14T09:26:53.589Z"}""",
            Encoding.UTF8.GetString(first.Body));
        Assert.Equal("""{"serverTimeMillis":1773480504089,"serverTime":"2026-03-14T09:28:24.089Z"}""",
            Encoding.UTF8.GetString(later.Body));
    }

    [Fact]
    public async Task TheFunctionPathsFollowTheEnvironment()
    {
        await using var backend = await TestBackend.StartAsync(StoreKind.Sqlite, settings => settings.Env = "dev");

        var dev = await backend.SendAsync(backend.Request(HttpMethod.Get, "/dev-time"));
        var prod = await backend.SendAsync(backend.Request(HttpMethod.Get, "/prod-time"));

        Assert.Equal(200, dev.Status);
        // With Env set to "dev", the prod path no longer gives the time, and this call without a
        // session gets 401 rather than 404.
        Assert.Equal(401, prod.Status);
    }
}
