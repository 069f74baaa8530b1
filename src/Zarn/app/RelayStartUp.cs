using Framework.Core;
using Online.Match;
using Online.Relay;
using Vexel;
using Zarn.Battle.Flow;
using Zarn.Relay;

namespace Zarn.App;

/// <summary>
/// Attaches the match manager of a starting game to the relay its configuration's "Relay" settings choose, with
/// the endpoint the engine's host named in their place when it named one. The mode stays the configured one: an
/// embedded relay hosts the named port when it is free and joins the relay there otherwise.
/// </summary>
public static class RelayStartUp
{
    private static readonly EngineLocal<RelayEndpoint> _overrides = new();

    /// <summary>
    /// The endpoint of every start-up whose engine names none; none keeps the configured one. A process that boots
    /// many games (the tests) sets it, so that no game hosts the configured port by accident.
    /// </summary>
    public static RelayEndpoint? ProcessDefault { get; set; }

    /// <summary>Names the endpoint that engine's start-up uses in place of the configured one.</summary>
    public static void Override(Engine engine, RelayEndpoint endpoint) => _overrides.Set(engine, endpoint);

    /// <summary>The configured settings with the named endpoint in place; the configured object is not changed.</summary>
    public static RelaySettings Settings(RelaySettings configured, RelayEndpoint? endpoint)
    {
        if (endpoint == null) return configured;
        return new RelaySettings
        {
            Mode = endpoint.IsOffline ? RelayHostingMode.Offline : configured.Mode,
            Host = endpoint.IsOffline ? configured.Host : endpoint.Host,
            Port = endpoint.IsOffline ? configured.Port : endpoint.Port,
            AppId = configured.AppId,
            Regions = configured.Regions,
        };
    }

    /// <summary>The match manager attached to the relay of the settings; nothing when it is attached already.</summary>
    public static void Attach(Engine engine, RelaySettings configured)
    {
        var network = NetworkManager.Instance;
        if (network.relay != null) return;
        var settings = Settings(configured, _overrides.Get(engine) ?? ProcessDefault);
        var client = RelayClient.Instance ?? RelayClient.StartOffline(string.Empty);
        Zarn.Battle.Content.BattleTemplates.RegisterRelayTemplates(client);
        Log.Trace("Relay: " + settings.Mode + " " + (settings.Mode == RelayHostingMode.Offline
            ? "(no relay)" : settings.Host + ":" + settings.Port));
        network.Attach(MatchRelay.Open(client, settings), Application.isEditor, AppVersion.IsMaster);
    }
}
