namespace Zarn.Social;

/// <summary>
/// The video site that shared links lead to, in four settings: its watch page (the host, the page and the video
/// parameter, "host/watch?v="), its short-link host, the link beginnings a video id follows, and the base address
/// of its thumbnail server (ending with "/vi/"). A missing setting keeps its default. Link beginnings are separated
/// by blanks.
/// </summary>
public sealed record VideoSite(
    string WatchPage,
    string ShortLinkHost,
    IReadOnlyList<string> LinkBeginnings,
    string ThumbnailBase)
{
    public const string WatchPageKey = "ZARN_VIDEO_WATCH_PAGE";
    public const string ShortLinkHostKey = "ZARN_VIDEO_SHORT_LINK_HOST";
    public const string LinkBeginningsKey = "ZARN_VIDEO_LINK_BEGINNINGS";
    public const string ThumbnailBaseKey = "ZARN_VIDEO_THUMBNAIL_BASE";

    public static VideoSite Default { get; } = new(
        "youtube.com/watch?v=",
        "youtu.be",
        ["https://www.youtube.com/watch?v=", "https://m.youtube.com/watch?v=", "https://youtu.be/"],
        "https://img.youtube.com/vi/");

    public static VideoSite FromSettings(Func<string, string?> settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        string[]? beginnings = settings(LinkBeginningsKey)?.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        return new VideoSite(
            NonEmpty(settings(WatchPageKey)) ?? Default.WatchPage,
            NonEmpty(settings(ShortLinkHostKey)) ?? Default.ShortLinkHost,
            beginnings is { Length: > 0 } ? beginnings : Default.LinkBeginnings,
            NonEmpty(settings(ThumbnailBaseKey)) ?? Default.ThumbnailBase);
    }

    private static string? NonEmpty(string? text) => string.IsNullOrWhiteSpace(text) ? null : text.Trim();
}
