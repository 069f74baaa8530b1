namespace Online.Legacy;

/// <summary>
/// The hosts of the legacy backend for one installation and the scheme of its addresses: the endpoint host
/// (production and development) and a legacy host per environment, each a host with an optional port and path
/// ("127.0.0.1:5058/legacy"). Plain http is accepted only when every host is a loopback one.
/// </summary>
public sealed class LegacyEndpoints
{
    /// <summary>The hosts of the embedded backend on its default port.</summary>
    public const string DefaultHost = "127.0.0.1:5058/legacy";

    private readonly string[] _legacyHosts;
    private readonly HashSet<string> _authorities = new(StringComparer.OrdinalIgnoreCase);

    private LegacyEndpoints(string scheme, string endpointProd, string endpointDev, string[] legacyHosts)
    {
        Scheme = scheme;
        EndpointHostProd = endpointProd;
        EndpointHostDev = endpointDev;
        _legacyHosts = legacyHosts;
        foreach (string host in legacyHosts.Append(endpointProd).Append(endpointDev))
        {
            if (Uri.TryCreate(scheme + "://" + host, UriKind.Absolute, out var uri)) _authorities.Add(uri.Authority);
        }
    }

    /// <summary>Every host the embedded backend's default, over plain http.</summary>
    public static LegacyEndpoints Default { get; } = Create("http", DefaultHost, DefaultHost,
        [DefaultHost, DefaultHost, DefaultHost, DefaultHost], out _)!;

    /// <summary>"https", or "http" for loopback hosts.</summary>
    public string Scheme { get; }

    public string EndpointHostProd { get; }

    public string EndpointHostDev { get; }

    /// <summary>
    /// The endpoints, or null with the reason: a scheme other than http or https, a host that does not form an
    /// address, or plain http to a host that is not loopback.
    /// </summary>
    /// <param name="legacyHosts">The legacy host of each environment, by its number (none, dev, uat, prod).</param>
    public static LegacyEndpoints? Create(
        string scheme,
        string endpointProd,
        string endpointDev,
        IReadOnlyList<string> legacyHosts,
        out string? refusal)
    {
        refusal = null;
        if (scheme is not ("http" or "https"))
        {
            refusal = "the legacy scheme must be http or https";
            return null;
        }
        if (legacyHosts.Count != 4)
        {
            refusal = "one legacy host per environment is needed";
            return null;
        }
        foreach (string host in legacyHosts.Append(endpointProd).Append(endpointDev))
        {
            if (!Uri.TryCreate(scheme + "://" + host, UriKind.Absolute, out var uri) || uri.Authority.Length == 0)
            {
                refusal = "a legacy host does not form an address";
                return null;
            }
            // Tokens travel in these requests: in the clear only to this machine.
            if (scheme == "http" && !uri.IsLoopback)
            {
                refusal = "the legacy scheme is http for a host that is not loopback";
                return null;
            }
        }
        return new LegacyEndpoints(scheme, endpointProd, endpointDev, [.. legacyHosts]);
    }

    /// <summary>The legacy host of an environment.</summary>
    public string LegacyHost(OnlineEnvironment environment) => _legacyHosts[(int)environment & 3];

    /// <summary>The endpoint table's base: the production endpoint host for prod, else the development one.</summary>
    public string EndpointApi(OnlineEnvironment environment) =>
        Scheme + "://" + (environment == OnlineEnvironment.prod ? EndpointHostProd : EndpointHostDev) + "/api";

    /// <summary>The base of the legacy host of an environment: scheme, host and "/api".</summary>
    public string LegacyApi(OnlineEnvironment environment) => Scheme + "://" + LegacyHost(environment) + "/api";

    /// <summary>
    /// Whether an address the backend sent may be used: https to a host (with its port) of this installation,
    /// or plain http to one of them that is loopback. Anything else would take the login token elsewhere.
    /// </summary>
    public bool IsAllowedBaseUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (!_authorities.Contains(uri.Authority)) return false;
        return uri.Scheme == "https" || (uri.Scheme == "http" && uri.IsLoopback);
    }
}
