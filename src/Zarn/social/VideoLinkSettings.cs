using System.Text.RegularExpressions;

namespace Zarn.Social;

/// <summary>
/// Which shared texts are links to a video of the video site, and where its cover pictures are, from settings
/// (environment variables by default): the video site's four (<see cref="VideoSite"/>), or patterns and a cover
/// format given outright. A link is valid when one of the patterns matches it whole; the pattern's group "id" is
/// the video's id. A missing setting keeps its default.
/// </summary>
public sealed record VideoLinkSettings(IReadOnlyList<Regex> Patterns, string ThumbnailFormat, string DefaultCover)
{
    public const string PatternsKey = "ZARN_VIDEO_LINK_PATTERNS";
    public const string ThumbnailFormatKey = "ZARN_VIDEO_THUMBNAIL_FORMAT";
    public const string DefaultCoverKey = "ZARN_VIDEO_DEFAULT_COVER";

    public const string DefaultCoverName = "mqdefault";

    // Patterns come from settings: a pathological one gives up rather than holding the frame.
    private static readonly TimeSpan MatchTimeout = TimeSpan.FromMilliseconds(50);

    // A video id of the site: what follows a link beginning, up to the link's own query or fragment.
    private const string IdPattern = "(?<id>[A-Za-z0-9_-]{11})";

    public static VideoLinkSettings Defaults { get; } = FromSettings(static _ => null);

    /// <summary>
    /// The settings' values: explicit patterns (separated by blanks) and cover format when given, else those of
    /// the video site's four settings (<see cref="VideoSite"/>).
    /// </summary>
    /// <exception cref="ArgumentException">A pattern is not a regular expression, or a site setting is not of its
    /// form.</exception>
    public static VideoLinkSettings FromSettings(Func<string, string?> settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        VideoLinkSettings site = ForSite(VideoSite.FromSettings(settings), NonEmpty(settings(DefaultCoverKey)));
        string[]? patterns = settings(PatternsKey)?.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        return site with
        {
            Patterns = patterns is { Length: > 0 } ? patterns.Select(Compile).ToArray() : site.Patterns,
            ThumbnailFormat = NonEmpty(settings(ThumbnailFormatKey)) ?? site.ThumbnailFormat,
        };
    }

    /// <summary>
    /// The links of the site: its watch page on its own host (also under "www." and "m."), with the video
    /// parameter among the query's values; its short links, the id as the path; and each link beginning followed
    /// by an id. Plain or secure web addresses only. Covers come from the thumbnail base, over https only.
    /// </summary>
    /// <exception cref="ArgumentException">A setting is not of its form.</exception>
    public static VideoLinkSettings ForSite(VideoSite site, string? defaultCover = null)
    {
        ArgumentNullException.ThrowIfNull(site);
        var patterns = new List<Regex> { Compile(WatchPagePattern(site.WatchPage)) };
        patterns.Add(Compile("^https?://" + Regex.Escape(site.ShortLinkHost) + "/" + IdPattern + @"(?:[?#][^\s]*)?$"));
        foreach (string beginning in site.LinkBeginnings)
        {
            if (!IsWebAddress(beginning)) throw new ArgumentException("Not a web link beginning: " + beginning);
            patterns.Add(Compile("^" + Regex.Escape(beginning) + IdPattern + @"(?:[?&#][^\s]*)?$"));
        }
        // Covers are fetched for any viewer of a post: never over plain http, whatever the setting says.
        if (!Uri.TryCreate(site.ThumbnailBase, UriKind.Absolute, out Uri? thumbnails)
            || thumbnails.Scheme != Uri.UriSchemeHttps)
        {
            throw new ArgumentException("The thumbnail base must be an https address: " + site.ThumbnailBase);
        }
        string format = site.ThumbnailBase.TrimEnd('/').Replace("{", "{{").Replace("}", "}}") + "/{0}/{1}.jpg";
        return new VideoLinkSettings(patterns, format, defaultCover ?? DefaultCoverName);
    }

    /// <summary>The video id of a valid link; none for any other text.</summary>
    public string? VideoId(string? link)
    {
        if (string.IsNullOrWhiteSpace(link)) return null;
        foreach (Regex pattern in Patterns)
        {
            try
            {
                Match match = pattern.Match(link.Trim());
                if (match.Success) return match.Groups["id"] is { Success: true } id ? id.Value : string.Empty;
            }
            catch (RegexMatchTimeoutException)
            {
            }
        }
        return null;
    }

    // "host/page?parameter=": the page's query may hold other values before and after the video's.
    private static string WatchPagePattern(string watchPage)
    {
        string[] parts = watchPage.Split('?', 2);
        int slash = parts[0].IndexOf('/', StringComparison.Ordinal);
        if (parts.Length < 2 || slash <= 0 || !parts[1].EndsWith('=') || parts[1].Length < 2)
        {
            throw new ArgumentException("Not a watch page of the form host/page?parameter=: " + watchPage);
        }
        return "^https?://(?:www\\.|m\\.)?" + Regex.Escape(parts[0][..slash]) + Regex.Escape(parts[0][slash..])
            + @"\?(?:[^#\s]*&)?" + Regex.Escape(parts[1]) + IdPattern + @"(?:[&#][^\s]*)?$";
    }

    private static bool IsWebAddress(string text) =>
        text.StartsWith("https://", StringComparison.Ordinal) || text.StartsWith("http://", StringComparison.Ordinal);

    private static Regex Compile(string pattern) => new(pattern, RegexOptions.CultureInvariant, MatchTimeout);

    private static string? NonEmpty(string? text) => string.IsNullOrWhiteSpace(text) ? null : text.Trim();
}
