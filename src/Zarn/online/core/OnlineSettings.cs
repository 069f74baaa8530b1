using Framework.Core;

namespace Online;

/// <summary>
/// What every request needs of the backend's deployment, taken from the configuration's "Backend" section: the
/// application id, the API and functions host (both <see cref="BackendSettings.Url"/>'s authority), the schemes
/// and the environment.
/// </summary>
public sealed class OnlineSettings
{
    private readonly Uri _url;

    // "scheme://authority/": every address that starts with it is on the own host, whatever follows.
    private readonly string _ownPrefix;

    private OnlineSettings(Uri url, BackendSettings backend)
    {
        _url = url;
        ApplicationId = backend.AppId;
        Env = backend.Env;
        AutoSynchronize = backend.AutoSynchronize;
        SynchronizationDelayInSeconds = backend.SynchronizationDelayInSeconds;
        MetaApiHost = url.Authority;
        StaticUrl = backend.StaticUrl.EndsWith('/') ? backend.StaticUrl : backend.StaticUrl + "/";
        Protocol = url.Scheme;
        _ownPrefix = Protocol + "://" + MetaApiHost + "/";
    }

    /// <summary>The settings of a configuration without a "Backend" section.</summary>
    public static OnlineSettings Default { get; } = From(new BackendSettings())!;

    public string ApplicationId { get; }

    /// <summary>The API's host and port, without scheme or path.</summary>
    public string MetaApiHost { get; }

    /// <summary>The functions' host and port: the same authority as the API's.</summary>
    public string FunctionsHost => MetaApiHost;

    /// <summary>The scheme of API addresses.</summary>
    public string Protocol { get; }

    /// <summary>The scheme of function addresses; the API's, so a loopback stand-in answers both.</summary>
    public string FunctionScheme => Protocol;

    public string Env { get; }

    /// <summary>The static-file host's address, ending in "/"; its files are fetched without the backend's headers.
    /// </summary>
    public string StaticUrl { get; }

    /// <summary>Whether the server-time service fetches on its own.</summary>
    public bool AutoSynchronize { get; }

    /// <summary>The period of the server-time service's own fetches, in seconds.</summary>
    public int SynchronizationDelayInSeconds { get; }

    /// <summary>True when the host is a loopback address or "localhost".</summary>
    public bool IsLoopback => _url.IsLoopback;

    /// <summary>
    /// The settings of <paramref name="backend"/>, or null with the reason when its address can't be used: it must
    /// be absolute, and plain http only on a loopback host, so credentials never cross a network in the clear.
    /// </summary>
    public static OnlineSettings? From(BackendSettings backend, out string? refusal)
    {
        ArgumentNullException.ThrowIfNull(backend);
        refusal = null;
        if (!Uri.TryCreate(backend.Url, UriKind.Absolute, out Uri? url) || url.Scheme is not ("http" or "https"))
        {
            refusal = "the backend's Url is not an http or https address";
            return null;
        }
        if (url.Scheme == "http" && !url.IsLoopback)
        {
            refusal = "the backend's Url is plain http on a host that is not loopback";
            return null;
        }
        return new OnlineSettings(url, backend);
    }

    private static OnlineSettings? From(BackendSettings backend) => From(backend, out _);

    /// <summary>
    /// True when <paramref name="url"/> goes to the backend's own host: the same host and port as the API's,
    /// ignoring case, over https, or over http when that host is loopback. The path and query never count.
    /// </summary>
    public bool IsOwnHost(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        // The addresses this client builds itself: the authority ends at the first slash, so nothing after the
        // prefix can name another host.
        if (url.StartsWith(_ownPrefix, StringComparison.Ordinal)) return true;
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? target)) return false;
        if (!string.Equals(target.Host, _url.Host, StringComparison.OrdinalIgnoreCase)) return false;
        if (target.Port != _url.Port) return false;
        return target.Scheme == "https" || (target.Scheme == "http" && target.IsLoopback);
    }

    public override string ToString() => nameof(OnlineSettings) + " " + Env;
}
