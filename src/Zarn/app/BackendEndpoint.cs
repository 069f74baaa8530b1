namespace Zarn.App;

/// <summary>
/// A backend address named in place of the configured one (the desktop's --backend, or a test's free loopback
/// port), or none at all, so the online switch stays off.
/// </summary>
public sealed record BackendEndpoint(Uri? Url)
{
    /// <summary>No backend: nothing is sent.</summary>
    public static BackendEndpoint Offline { get; } = new((Uri?)null);

    public bool IsOffline => Url == null;

    /// <summary>Reads "offline" or an absolute http(s) address; the address gets a final "/" when it has none.</summary>
    public static BackendEndpoint Parse(string text)
    {
        if (string.Equals(text, "offline", StringComparison.OrdinalIgnoreCase)) return Offline;
        if (Uri.TryCreate(text, UriKind.Absolute, out Uri? url) && url.Scheme is "http" or "https"
            && url.Query.Length == 0 && url.Fragment.Length == 0)
        {
            return new BackendEndpoint(new Uri(url.AbsoluteUri.EndsWith('/') ? url.AbsoluteUri : url.AbsoluteUri + "/"));
        }
        throw new ArgumentException($"A backend is an http(s) address such as http://127.0.0.1:5058/, or offline; not '{text}'.");
    }

    public override string ToString() => Url?.AbsoluteUri ?? "offline";
}
