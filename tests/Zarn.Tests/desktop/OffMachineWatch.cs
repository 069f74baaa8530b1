using System.Net;
using System.Net.Sockets;

namespace Zarn.Tests.desktop;

/// <summary>
/// Catches web requests that would leave the machine: a program started with <see cref="Environment"/> sends every
/// request for a host other than loopback through this listener, which answers none and keeps each request's first
/// line. Loopback requests (the relay and backend the tests host) go straight to their servers.
/// </summary>
internal sealed class OffMachineWatch : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<string> _requests = [];
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _accepting;

    public OffMachineWatch()
    {
        _listener.Start();
        _accepting = AcceptAsync();
    }

    public IReadOnlyDictionary<string, string> Environment
    {
        get
        {
            string proxy = "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port;
            return new Dictionary<string, string>
            {
                ["HTTP_PROXY"] = proxy, ["HTTPS_PROXY"] = proxy, ["ALL_PROXY"] = proxy,
                ["NO_PROXY"] = "127.0.0.1,localhost,::1",
            };
        }
    }

    /// <summary>The first line of every request that was headed off the machine ("CONNECT host:443 …", "GET http://…").</summary>
    public IReadOnlyList<string> Requests
    {
        get
        {
            lock (_requests) return [.. _requests];
        }
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                using TcpClient client = await _listener.AcceptTcpClientAsync(_stop.Token);
                using var reader = new StreamReader(client.GetStream());
                string line = await reader.ReadLineAsync(_stop.Token) ?? "(closed before its first line)";
                lock (_requests) _requests.Add(line);
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (ObjectDisposedException)
        {
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try
        {
            _accepting.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
        _stop.Dispose();
    }
}
