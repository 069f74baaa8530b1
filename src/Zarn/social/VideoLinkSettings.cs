using System.Text.RegularExpressions;

namespace Zarn.Social;

/// <summary>
/// Which shared texts are links to a video of the video site, and where its cover pictures are, from settings
/// (environment variables by default). A link is valid when one of the patterns matches it whole; the pattern's
/// group "id" is the video's id. A missing setting keeps its default.
/// </summary>
public sealed record VideoLinkSettings(IReadOnlyList<Regex> Patterns, string ThumbnailFormat, string DefaultCover)
{
    public const string PatternsKey = "ZARN_VIDEO_LINK_PATTERNS";
    public const string ThumbnailFormatKey = "ZARN_VIDEO_THUMBNAIL_FORMAT";
    public const string DefaultCoverKey = "ZARN_VIDEO_DEFAULT_COVER";

    /// <summary>
    /// The site's watch page on its own hosts with an 11-character video id among its query's values, and its
    /// short-link domain with the id as the path; plain or secure web addresses only.
    /// </summary>
    public static readonly string[] DefaultPatterns =
    [
        @"^https?://(?:www\.|m\.)?youtube\.com/watch\?(?:[^#\s]*&)?v=(?<id>[A-Za-z0-9_-]{11})(?:[&#][^\s]*)?$",
        @"^https?://youtu\.be/(?<id>[A-Za-z0-9_-]{11})(?:[?#][^\s]*)?$",
    ];

    /// <summary>The cover picture's address from the video id ({0}) and the cover's name ({1}).</summary>
    public const string DefaultThumbnailFormat = "https://img.youtube.com/vi/{0}/{1}.jpg";

    public const string DefaultCoverName = "mqdefault";

    // Patterns come from settings: a pathological one gives up rather than holding the frame.
    private static readonly TimeSpan MatchTimeout = TimeSpan.FromMilliseconds(50);

    public static VideoLinkSettings Defaults { get; } = FromSettings(static _ => null);

    /// <summary>The settings' values; patterns are separated by blanks.</summary>
    /// <exception cref="ArgumentException">A pattern of the settings is not a regular expression.</exception>
    public static VideoLinkSettings FromSettings(Func<string, string?> settings)
    {
        string[] patterns = settings(PatternsKey)?.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
            is { Length: > 0 } given ? given : DefaultPatterns;
        return new VideoLinkSettings(
            patterns.Select(p => new Regex(p, RegexOptions.CultureInvariant, MatchTimeout)).ToArray(),
            NonEmpty(settings(ThumbnailFormatKey)) ?? DefaultThumbnailFormat,
            NonEmpty(settings(DefaultCoverKey)) ?? DefaultCoverName);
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

    private static string? NonEmpty(string? text) => string.IsNullOrWhiteSpace(text) ? null : text.Trim();
}
