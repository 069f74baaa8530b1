/*
 * Checks how EarlyBackendHosting shares one backend start between Begin, called ahead, and
 * HostOrJoinAsync, called by the start-up. Each test wraps a CountingHosting, which records the
 * requests that get through to it, so the length and order of that list show whether a start was
 * reused or made anew. The second constructor argument is the warm-up, which the tests replace
 * with a delegate that succeeds, counts or fails. No process or socket is opened, as the fakes
 * answer with completed tasks.
 */
using System.Net;
using Online.Backend;
using Zarn.Desktop;

namespace Zarn.Tests.desktop;

/// <summary>
/// The hosting begun as the program starts: the start-up's equal request takes it over, any other request never
/// meets it, and only a hosted backend is warmed.
/// </summary>
public sealed class EarlyBackendHostingTests
{
    private static readonly BackendHostingRequest Expected =
        new(IPAddress.Loopback, 5999, "zarn-backend", "prod", "", "/data/backend/zarn-backend.db");

    [Fact]
    public async Task TheStartUpsEqualRequestTakesTheStartBegunAhead()
    {
        var inner = new CountingHosting(BackendHostingRole.Hosting);
        var hosting = new EarlyBackendHosting(inner, static _ => Task.CompletedTask);

        await hosting.Begin(() => Expected);
        // The with expression makes a separate copy holding the same values, so the match has to
        // be by value and not by reference.
        var outcome = await hosting.HostOrJoinAsync(Expected with { Port = 5999 }, CancellationToken.None);

        // A single recorded request shows that the second call reached no inner start of its own.
        Assert.Equal([Expected], inner.Requests);
        Assert.Same(inner.Hosts[0], outcome.Host);
        Assert.False(inner.Hosts[0].IsDisposed);
    }

    [Fact]
    public async Task AnotherRequestStopsWhatWasBegunAheadAndStartsItsOwn()
    {
        var inner = new CountingHosting(BackendHostingRole.Hosting);
        var hosting = new EarlyBackendHosting(inner, static _ => Task.CompletedTask);
        // Differs from the begun request in the database alone, which must be enough to refuse the
        // takeover.
        var other = Expected with { Database = "Host=db.example" };

        await hosting.Begin(() => Expected);
        var outcome = await hosting.HostOrJoinAsync(other, CancellationToken.None);

        Assert.Equal([Expected, other], inner.Requests);
        // Read straight after the await, so the unwanted host has to be disposed by the time the
        // other request's outcome is returned.
        Assert.True(inner.Hosts[0].IsDisposed);
        Assert.Same(inner.Hosts[1], outcome.Host);
    }

    [Fact]
    public async Task WithoutAStartBegunAheadEveryRequestStartsItsOwn()
    {
        var inner = new CountingHosting(BackendHostingRole.Hosting);
        var hosting = new EarlyBackendHosting(inner, static _ => Task.CompletedTask);

        // Asking first closes the way for both later beginnings: of the five calls here only the
        // three to HostOrJoinAsync reach the inner hosting.
        await hosting.HostOrJoinAsync(Expected, CancellationToken.None);
        await hosting.Begin(() => Expected);
        await hosting.Begin(() => Expected);
        await hosting.HostOrJoinAsync(Expected, CancellationToken.None);
        await hosting.HostOrJoinAsync(Expected, CancellationToken.None);

        // Once the start-up has asked, nothing more is begun ahead: each request is a start of its own.
        Assert.Equal(3, inner.Requests.Count);
    }

    [Fact]
    public async Task TwoBeginningsOrNoRequestBeginNothingMore()
    {
        var inner = new CountingHosting(BackendHostingRole.Hosting);
        var hosting = new EarlyBackendHosting(inner, static _ => Task.CompletedTask);

        // A null request does not use up the one beginning: the next call still starts Expected,
        // while the third, with port 6000, is dropped.
        await hosting.Begin(() => null);
        await hosting.Begin(() => Expected);
        await hosting.Begin(() => Expected with { Port = 6000 });
        await hosting.HostOrJoinAsync(Expected, CancellationToken.None);

        Assert.Equal([Expected], inner.Requests);
    }

    [Theory]
    [InlineData(BackendHostingRole.Hosting, 1)]
    [InlineData(BackendHostingRole.Joining, 0)]
    [InlineData(BackendHostingRole.Failed, 0)]
    public async Task OnlyABackendHostedAheadIsWarmed(BackendHostingRole role, int warmed)
    {
        var asked = new List<BackendHostingRequest>();
        var hosting = new EarlyBackendHosting(new CountingHosting(role), request =>
        {
            // Guards the list in case the warm-up is called on another thread.
            lock (asked) asked.Add(request);
            return Task.CompletedTask;
        });

        await hosting.Begin(() => Expected);
        await hosting.HostOrJoinAsync(Expected, CancellationToken.None);

        Assert.Equal(warmed, asked.Count);
    }

    [Fact]
    public async Task AWarmUpThatFailsLeavesTheStartAsItWas()
    {
        var hosting = new EarlyBackendHosting(new CountingHosting(BackendHostingRole.Hosting),
            static _ => Task.FromException(new HttpRequestException("refused")));

        await hosting.Begin(() => Expected);
        var outcome = await hosting.HostOrJoinAsync(Expected, CancellationToken.None);

        Assert.Equal(BackendHostingRole.Hosting, outcome.Role);
    }

    /// <summary>Answers each request at once with a host of its own, and keeps the requests and hosts.</summary>
    private sealed class CountingHosting(BackendHostingRole role) : IBackendHosting
    {
        public List<BackendHostingRequest> Requests { get; } = [];

        public List<FakeHost> Hosts { get; } = [];

        public Task<BackendHostingOutcome> HostOrJoinAsync(BackendHostingRequest request, CancellationToken cancel)
        {
            var host = new FakeHost();
            // One lock covers both lists, so Requests[i] and Hosts[i] belong to the same call.
            lock (Requests)
            {
                Requests.Add(request);
                Hosts.Add(host);
            }
            // Only the Hosting role hands its host out; for Joining and Failed the outcome's host
            // is null, though Hosts still records one.
            return Task.FromResult(new BackendHostingOutcome(role, role.ToString(),
                role == BackendHostingRole.Hosting ? host : null));
        }
    }

    private sealed class FakeHost : IAsyncDisposable
    {
        public bool IsDisposed { get; private set; }

        public ValueTask DisposeAsync()
        {
            IsDisposed = true;
            return ValueTask.CompletedTask;
        }
    }
}
