using System.Collections;
using Framework.Core;
using Vexel;
using Zarn.Platform;

namespace Zarn.App;

/// <summary>
/// Names the outside services' addresses for a starting game: the configured ones, else the stand-ins the backend
/// serves under "outside/" at the address the game uses, else (offline) none, so that nothing is sent. Requests to
/// the backend's stand-ins wait until its start has ended, since the port may not listen before.
/// </summary>
public static class OutsideServicesStartUp
{
    private static readonly EngineLocal<List<Action>> _held = new();
    private static readonly EngineLocal<Served> _served = new();

    /// <summary>Sets the addresses and, when one is the backend's, holds sends until <see cref="Release"/>.</summary>
    public static void Begin(Engine engine, SystemConfiguration config, BackendSettings backend)
    {
        string backendUrl = backend.Mode == BackendHostingMode.Offline ? string.Empty : backend.Url.TrimEnd('/');
        string geolocation = Choose(config.GeolocationServiceUrl, backendUrl, "/outside/geo");
        string filter = Choose(config.ProfanityFilterServiceUrl, backendUrl, "/outside/profanity");
        OutsideServices.GeolocationUrl = geolocation;
        OutsideServices.ProfanityFilterUrl = filter;
        var served = new Served(config.GeolocationServiceUrl.Length == 0, config.ProfanityFilterServiceUrl.Length == 0);
        if (!served.Geolocation && !served.Filter) return;
        _served.Set(engine, served);
        _held.Set(engine, new List<Action>());
        OutsideServices.Gate = send =>
        {
            if (_held.Get(engine) is { } waiting) waiting.Add(send);
            else send();
        };
    }

    /// <summary>
    /// The backend's start has ended. When it can be reached, sends go from now on, the held ones first; when this
    /// game hosts it, the routine also lets those few requests end and their answers reach the main thread, so that
    /// a start-up is the same each time (each request ends within its own time-outs). A backend that failed to
    /// start stands in for nothing: the sends held meanwhile are dropped and the addresses that pointed at it cleared.
    /// </summary>
    public static IEnumerator Release(Engine engine, bool isReachable, bool isHostedHere)
    {
        List<Action>? held = _held.Get(engine);
        _held.Set(engine, null);
        if (held == null) yield break;
        if (!isReachable)
        {
            OutsideServices.Gate = null;
            if (_served.Get(engine) is { } served) ClearServed(served);
            yield break;
        }
        foreach (Action send in held) send();
        if (!isHostedHere || held.Count == 0) yield break;
        while (OutsideServices.Pending > 0) yield return null;
        // The answers' actions sit in the main-thread queue, which runs them in the next frame.
        yield return null;
    }

    // Only the addresses that named the backend's stand-ins; a configured service stays.
    private static void ClearServed(Served served)
    {
        if (served.Geolocation) OutsideServices.GeolocationUrl = string.Empty;
        if (served.Filter) OutsideServices.ProfanityFilterUrl = string.Empty;
    }

    private static string Choose(string configured, string served, string path) =>
        configured.Length > 0 ? configured : served.Length > 0 ? served + path : string.Empty;

    // Which addresses name the backend's stand-ins.
    private sealed record Served(bool Geolocation, bool Filter);
}
