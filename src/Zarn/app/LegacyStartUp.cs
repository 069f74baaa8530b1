using Framework.Core;
using Online.Legacy;
using Vexel;

namespace Zarn.App;

/// <summary>
/// Makes the legacy host with the boot scene, from the configuration's "Online" section. Its hosts default to the
/// backend's own address with "/legacy", where the stand-in serves the legacy routes; requests to them wait until
/// the backend's start has ended. Offline, or with hosts the settings may not use, the client stays idle.
/// </summary>
public static class LegacyStartUp
{
    public const string HostObjectName = "OnlineBehaviour";

    /// <summary>Makes and enables the host; its first frame fetches the configuration.</summary>
    public static OnlineBehaviour CreateHost(LegacySettings settings, BackendSettings backend)
    {
        var endpoints = Endpoints(settings, backend, out string? refusal);
        if (endpoints == null)
        {
            Log.Error("The legacy backend client stays idle: " + refusal);
            OnlineBehaviour.Transport = new TransportGate(EngineTransport.Instance, holding: false);
        }
        else
        {
            OnlineBehaviour.Endpoints = endpoints;
            bool offline = backend.Mode == BackendHostingMode.Offline;
            // Hosts of the embedded backend: held until it listens. Hosts of their own: sent at once.
            OnlineBehaviour.Transport = !offline && !settings.FollowsBackend
                ? EngineTransport.Instance
                : new TransportGate(EngineTransport.Instance, holding: !offline);
        }
        OnlineBehaviour.Secrets = Secrets(settings);
        var holder = new GameObject(HostObjectName);
        holder.SetActive(false);
        var host = holder.AddComponent<OnlineBehaviour>();
        host.applicationId = settings.ApplicationId;
        host.syncSaves = settings.SyncSaves;
        host.syncSavesOnWifiOnly = settings.SyncSavesOnWifiOnly;
        host.waitSocialLogins = settings.WaitSocialLogins;
        holder.SetActive(true);
        return host;
    }

    /// <summary>The backend's start has ended: held requests go, or end unsent when it cannot be reached.</summary>
    public static void Release(bool reachable)
    {
        if (OnlineBehaviour.Transport is TransportGate gate) gate.Release(reachable);
    }

    /// <summary>The endpoints the settings give, or null with the reason.</summary>
    public static LegacyEndpoints? Endpoints(LegacySettings settings, BackendSettings backend, out string? refusal)
    {
        string standIn = Uri.TryCreate(backend.Url, UriKind.Absolute, out var url)
            ? url.Authority + LegacySettings.StandInPath
            : string.Empty;
        string scheme = settings.Scheme.Length > 0 ? settings.Scheme : url?.Scheme ?? "https";
        return LegacyEndpoints.Create(scheme, Or(settings.EndpointHostProd, standIn),
            Or(settings.EndpointHostDev, standIn),
            [
                Or(settings.LegacyHostNone, standIn), Or(settings.LegacyHostDev, standIn),
                Or(settings.LegacyHostUat, standIn), Or(settings.LegacyHostProd, standIn),
            ], out refusal);
    }

    /// <summary>The three legacy values the settings hold, for the host.</summary>
    public static LegacySecrets Secrets(LegacySettings settings) =>
        new(settings.LoginSalt, settings.RegistrationPassword, settings.IdentityPassPhrase);

    private static string Or(string value, string fallback) => value.Length > 0 ? value : fallback;
}
