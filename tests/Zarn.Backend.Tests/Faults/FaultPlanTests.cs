/*
 * Exercises the faults that a test can plan on the backend's host, and the journal of requests it
 * received. A fault is planned for a route before the call it should hit, is used up by the calls
 * that arrive there, and then the route answers normally again. Nearly all tests call /prod-time,
 * which needs no session, so an odd answer can come from the plan alone.
 */
using MessagePack;
using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Faults;

public sealed class FaultPlanTests
{
    /// <summary>
    /// Limits the waits on held calls and on shutdown, so that a hang fails the test and does not
    /// block the run.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(30);

    [Theory]
    [InlineData(500)]
    [InlineData(503)]
    [InlineData(204)]
    [InlineData(401)]
    public async Task APlannedStatusAnswersTheNextCallsAndThenTheRouteAnswersAsUsual(int status)
    {
        await using var backend = await TestBackend.StartAsync(StoreKind.Sqlite);
        backend.Host.Faults.Answer("/prod-time", status, times: 3);

        var answers = new List<int>();
        // One call more than planned: the first three take the fault and the fourth shows that it
        // is used up.
        for (int i = 0; i < 4; i++) answers.Add((await backend.SendAsync(Time(backend))).Status);

        Assert.Equal([status, status, status, 200], answers);
    }

    [Fact]
    public async Task AHeldCallAnswersOnlyOnceReleased()
    {
        await using var backend = await TestBackend.StartAsync(StoreKind.Sqlite);
        var gate = backend.Host.Faults.Hold("/prod-time");

        var call = backend.SendAsync(Time(backend));
        // Waiting for the arrival makes sure that the first call is the held one. Without it the
        // second could reach the gate first and wait for a release that comes later.
        await gate.Arrived.WaitAsync(Bound);
        // The hold takes one call, so this one passes while the first still waits.
        var other = await backend.SendAsync(Time(backend));
        Assert.False(call.IsCompleted);
        gate.Release();

        Assert.Equal(200, other.Status);
        Assert.Equal(200, (await call.WaitAsync(Bound)).Status);
    }

    [Fact]
    public async Task AHeldCallDoesNotKeepTheHostFromStopping()
    {
        // Not an await using, because stopping the host is the step under test and is done below
        // with a time limit.
        var backend = await TestBackend.StartAsync(StoreKind.Sqlite);
        var gate = backend.Host.Faults.Hold("/prod-time");
        var call = backend.SendAsync(Time(backend));
        await gate.Arrived.WaitAsync(Bound);

        await backend.DisposeAsync().AsTask().WaitAsync(Bound);

        // The caller gets an error and not an endless wait. Which exception it is depends on how
        // the connection ends, so any type will do.
        await Assert.ThrowsAnyAsync<Exception>(() => call.WaitAsync(Bound));
    }

    [Fact]
    public async Task ADroppedCallGetsNoAnswer()
    {
        await using var backend = await TestBackend.StartAsync(StoreKind.Sqlite);
        backend.Host.Faults.Drop("/prod-time");

        // The connection ends without a response, which HttpClient reports as an exception and not
        // as a status. The next call shows that one drop hits one call.
        await Assert.ThrowsAsync<HttpRequestException>(() => backend.SendAsync(Time(backend)));
        Assert.Equal(200, (await backend.SendAsync(Time(backend))).Status);
    }

    [Fact]
    public async Task NotAnEnvelopeAndATruncatedOneAreBodiesThatDoNotDecodeAsAnEnvelope()
    {
        await using var backend = await TestBackend.StartAsync(StoreKind.Sqlite);
        // Two faults planned for one route are used in the order they were added, one per call.
        backend.Host.Faults.NotEnvelope("/prod-time");
        backend.Host.Faults.Truncated("/prod-time");

        var notEnvelope = await backend.SendAsync(Time(backend));
        var truncated = await backend.SendAsync(Time(backend));

        // Both arrive with status 200, so a client can notice the damage only by decoding the
        // body.
        Assert.Equal([200, 200], [notEnvelope.Status, truncated.Status]);
        Assert.Throws<MessagePackSerializationException>(() =>
            MessagePackSerializer.Deserialize<Dictionary<string, object?>>(notEnvelope.Body));
        Assert.Throws<MessagePackSerializationException>(() =>
            MessagePackSerializer.Deserialize<Dictionary<string, object?>>(truncated.Body));
    }

    [Fact]
    public async Task TheJournalListsWhatArrivedWithoutAnyHeaderValue()
    {
        await using var backend = await TestBackend.StartAsync(StoreKind.Sqlite);
        var (_, token) = await backend.Host.CreateSessionAsync();
        byte[] body = TestBackend.Map(("appId", backend.AppId), ("content", new byte[] { 1, 2, 3 }));

        await backend.SendAsync(backend.Request(HttpMethod.Put, "/prod-saves", token, body));
        await backend.SendAsync(Time(backend));

        var rows = backend.Host.Journal.Rows;
        // Rows stand in order of arrival, and a request without a body counts 0 bytes.
        Assert.Equal([("PUT", "/prod-saves", (long)body.Length), ("GET", "/prod-time", 0L)],
            rows.Select(r => (r.Method, r.Path, r.BodyBytes)));
        Assert.Contains("Authorization", rows[0].HeaderNames);
        Assert.Contains("X-QR-AppId", rows[0].HeaderNames);
        // The token was sent in the Authorization header, so a journal that kept values among the
        // names would show it here.
        Assert.DoesNotContain(rows[0].HeaderNames, name => name.Contains(token, StringComparison.Ordinal));
    }

    private static HttpRequestMessage Time(TestBackend backend) => backend.Request(HttpMethod.Get, "/prod-time");
}
