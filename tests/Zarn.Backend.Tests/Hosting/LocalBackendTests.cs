/*
 * Runs LocalBackend.HostOrJoinAsync into its three outcomes: hosting on a port, joining a backend
 * already there, and failing. An outcome carries a role, a line of text and a host, and the host
 * is null when joining and when the port is taken. The failure cases need either a foreign server
 * that is already answering on the port, which AnswerNotFoundAsync plays, or an address outside
 * loopback.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Zarn.Backend.Hosting;
using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Hosting;

public sealed class LocalBackendTests
{
    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task ASecondStartOnTheSamePortJoinsTheFirstAndSeesItsData(StoreKind kind)
    {
        await using var database = await TestDatabase.CreateAsync(kind);
        var settings = new BackendServerSettings { Database = database.ConnectionString };
        // No port is named here; the second start takes the number from the running host.
        var first = await LocalBackend.HostOrJoinAsync(new BackendHostOptions { Settings = settings }, default);
        // Keeps the first backend up through the second start and the request. It is declared
        // after the database, so it is disposed before the database goes away.
        await using var host = first.Host!;
        var (profile, token) = await host.CreateSessionAsync();

        var second = await LocalBackend.HostOrJoinAsync(
            new BackendHostOptions { Port = host.Port, Settings = settings }, default);

        Assert.Equal(LocalBackendRole.Hosting, first.Role);
        Assert.StartsWith($"Hosting on 127.0.0.1:{host.Port} (", first.Line);
        // The joiner has no host of its own, so there is nothing to dispose for it.
        Assert.Equal((LocalBackendRole.Joining, "Joining 127.0.0.1:" + host.Port, null),
            (second.Role, second.Line, second.Host));
        // Talks to the port over plain HTTP, as a joined process would, with the token of the
        // session made on the first host; a 200 shows that the session is known there.
        using var http = new HttpClient { BaseAddress = new Uri("http://127.0.0.1:" + host.Port + "/") };
        using var request = new HttpRequestMessage(HttpMethod.Post, "/prod-saves")
        {
            Content = new ByteArrayContent(TestBackend.Map(("appId", settings.AppId), ("profileId", profile))),
        };
        request.Headers.TryAddWithoutValidation("X-QR-AppId", settings.AppId);
        request.Headers.TryAddWithoutValidation("Authorization", "qrb " + token);
        Assert.Equal(HttpStatusCode.OK, (await http.SendAsync(request)).StatusCode);
    }

    [Fact]
    public async Task APortHeldBySomethingElseGivesOneErrorLineAndNoHost()
    {
        // Port 0 lets the system pick a free port, whose number can be read only after Start.
        using var other = new TcpListener(IPAddress.Loopback, 0);
        other.Start();
        int port = ((IPEndPoint)other.LocalEndpoint).Port;
        // Must be running before the backend probes the port: the listener would accept the
        // connection into its queue, but nobody would reply.
        var answering = AnswerNotFoundAsync(other);

        var outcome = await LocalBackend.HostOrJoinAsync(new BackendHostOptions
        {
            Port = port, DefaultDatabaseFile = TempFile(),
        }, default);

        Assert.Equal((LocalBackendRole.Failed, $"Port 127.0.0.1:{port} is held by something that is not the backend"),
            (outcome.Role, outcome.Line));
        Assert.Null(outcome.Host);
        other.Stop();
        // Stopping the listener makes the pending accept throw, which is how the answering loop
        // ends. The empty continuation absorbs that exception, and the wait is capped at 30
        // seconds.
        await answering.WaitAsync(TimeSpan.FromSeconds(30)).ContinueWith(_ => { });
    }

    [Theory]
    [InlineData("0.0.0.0")]
    [InlineData("10.1.2.3")]
    [InlineData("::")]
    public async Task ANonLoopbackAddressIsRefusedAtStart(string address)
    {
        // The same options go through both entry points: StartAsync throws, while HostOrJoinAsync
        // reports the refusal as a Failed outcome.
        var options = new BackendHostOptions { Address = IPAddress.Parse(address), DefaultDatabaseFile = TempFile() };

        var refused = await Assert.ThrowsAsync<BackendStartException>(() => BackendHost.StartAsync(options));
        var outcome = await LocalBackend.HostOrJoinAsync(options, default);

        Assert.Equal($"address {address} is not a loopback address; the backend binds only there", refused.Message);
        Assert.Equal(LocalBackendRole.Failed, outcome.Role);
    }

    /// <summary>A plain HTTP server that answers every request 404, as an unrelated web server would.</summary>
    private static async Task AnswerNotFoundAsync(TcpListener listener)
    {
        // Has no exit of its own and ends when the accept fails. Clients are served one at a time,
        // with a single read whose content is ignored.
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            var buffer = new byte[4096];
            _ = await stream.ReadAsync(buffer);
            await stream.WriteAsync(Encoding.ASCII.GetBytes(
                "HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
        }
    }

    /// <summary>
    /// A new name on each call, so tests that run side by side do not meet in one database file.
    /// </summary>
    private static string TempFile() =>
        Path.Combine(Path.GetTempPath(), "zarn-backend-tests", "t" + Guid.NewGuid().ToString("N") + ".db");
}
