using System.Net;
using System.Net.Sockets;
using Zarn.Backend.Auth;

namespace Zarn.Backend.Hosting;

/// <summary>How a game process came to its local backend.</summary>
public enum LocalBackendRole
{
    /// <summary>This process hosts it; it stops when the process quits.</summary>
    Hosting,

    /// <summary>Another process hosts it on the port; this one only calls it.</summary>
    Joining,

    /// <summary>Neither: the port is held by something that is not the stand-in, or the start was refused.</summary>
    Failed,
}

/// <summary>The outcome of <see cref="LocalBackend.HostOrJoinAsync"/>: the role, the line to log, the host if any.</summary>
public sealed record LocalBackendOutcome(LocalBackendRole Role, string Line, BackendHost? Host);

/// <summary>
/// The first game process on a machine hosts the stand-in on the configured loopback port, and later ones join
/// it, so that games started side by side share their players. A joiner does not take over if the host quits.
/// </summary>
public static class LocalBackend
{
    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(3);

    public static async Task<LocalBackendOutcome> HostOrJoinAsync(BackendHostOptions options, CancellationToken cancel)
    {
        string where = options.Address + ":" + options.Port;
        try
        {
            Loopback.Require(options.Address);
            // A backend already there is joined before this process opens a database it would not serve.
            if (options.Port != 0 && await IsBackendAsync(options.Address, options.Port, options.Settings, cancel))
            {
                return new(LocalBackendRole.Joining, "Joining " + where, null);
            }
            var host = await BackendHost.StartAsync(options, cancel);
            return new(LocalBackendRole.Hosting,
                $"Hosting on {options.Address}:{host.Port} ({host.StorageDescription})", host);
        }
        catch (BackendStartException e) when (e.IsPortTaken)
        {
            return await IsBackendAsync(options.Address, options.Port, options.Settings, cancel)
                ? new(LocalBackendRole.Joining, "Joining " + where, null)
                : new(LocalBackendRole.Failed, $"Port {where} is held by something that is not the backend", null);
        }
        catch (BackendStartException e)
        {
            return new(LocalBackendRole.Failed, e.Message, null);
        }
    }

    /// <summary>True when "time" on the port, asked with the application id, answers 200 with JSON.</summary>
    public static async Task<bool> IsBackendAsync(
        IPAddress address,
        int port,
        BackendServerSettings settings,
        CancellationToken cancel)
    {
        // Nothing listening is the usual case, a first game on the machine: a refused connection says so at once,
        // where the HTTP client's first request would set up its whole stack before being refused.
        if (!await IsListeningAsync(address, port, cancel)) return false;
        using var client = new HttpClient { Timeout = ProbeTimeout };
        var url = new Uri($"http://{address}:{port}/{settings.Env}-time");
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        request.Headers.TryAddWithoutValidation(Authentication.AppIdHeader, settings.AppId);
        try
        {
            using var response = await client.SendAsync(request, cancel);
            return response.StatusCode == HttpStatusCode.OK
                && response.Content.Headers.ContentType?.MediaType == "application/json";
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    private static async Task<bool> IsListeningAsync(IPAddress address, int port, CancellationToken cancel)
    {
        using var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        using var bounded = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        bounded.CancelAfter(ProbeTimeout);
        try
        {
            await socket.ConnectAsync(address, port, bounded.Token);
            return true;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            return false;
        }
    }
}
