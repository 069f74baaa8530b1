/*
 * Checks how the social manager recognises video links and builds the address of a cover picture.
 * Both work from its VideoLinks settings: the first tests use the built-in ones, the later ones
 * replace them with the result of FromSettings over a small dictionary. Settings come in two
 * forms, either patterns with a cover format or four values describing a site. Text that is no
 * valid link gives no cover, and malformed settings are refused when they are read.
 */
using Vexel;
using Zarn.Social;

namespace Zarn.Tests.social;

/// <summary>Which texts are video links, and the covers of a linked video.</summary>
public sealed class VideoLinkTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly SocialManager _social = new(new RandomSource(1));

    public VideoLinkTests() => SocialManager.Instance = _social;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The video id must have exactly 11 characters, so the rows with 10 and 12 fail. It may follow
    /// other parameters but must belong to "v", not "list". The scheme must be http or https, the
    /// host must match in full and not just at its beginning, and spaces around the link are
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("https://www.youtube.com/watch?v=dQw4w9WgXcQ", true)]
    [InlineData("https://youtube.com/watch?v=dQw4w9WgXcQ", true)]
    [InlineData("https://youtu.be/dQw4w9WgXcQ", true)]
    [InlineData("https://www.youtube.com/watch?v=dQw4w9WgXcQ&t=42s", true)]
    [InlineData("https://www.youtube.com/watch?feature=share&v=dQw4w9WgXcQ", true)]
    [InlineData("https://youtu.be/dQw4w9WgXcQ?t=42", true)]
    [InlineData("http://www.youtube.com/watch?v=dQw4w9WgXcQ", true)]
    [InlineData("  https://youtu.be/dQw4w9WgXcQ ", true)]
    [InlineData("https://www.youtube.com/watch?v=dQw4w9WgXc", false)]
    [InlineData("https://www.youtube.com/watch?v=dQw4w9WgXcQQ", false)]
    [InlineData("https://www.youtube.com/watch?list=dQw4w9WgXcQ", false)]
    [InlineData("https://youtube.com.evil.example/watch?v=dQw4w9WgXcQ", false)]
    [InlineData("https://evil.example/?u=https://youtu.be/dQw4w9WgXcQ", false)]
    [InlineData("https://youtu.be.evil.example/dQw4w9WgXcQ", false)]
    [InlineData("https://vimeo.com/76979871", false)]
    [InlineData("ftp://youtu.be/dQw4w9WgXcQ", false)]
    [InlineData("javascript:alert(1)//https://youtu.be/dQw4w9WgXcQ", false)]
    [InlineData("youtu.be/dQw4w9WgXcQ", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyTheSitesWatchAndShortLinksWithAVideoIdAreValid(string? link, bool valid)
    {
        Assert.Equal(valid, _social.IsVideoLinkValid(link));
    }

    /// <summary>
    /// Cover 0 maps to "mqdefault" and the others to their own number. Short and watch links to one
    /// video must give the same address, and extra parameters must not leak into it.
    /// </summary>
    [Theory]
    [InlineData(0, "https://img.youtube.com/vi/dQw4w9WgXcQ/mqdefault.jpg")]
    [InlineData(1, "https://img.youtube.com/vi/dQw4w9WgXcQ/1.jpg")]
    [InlineData(2, "https://img.youtube.com/vi/dQw4w9WgXcQ/2.jpg")]
    [InlineData(3, "https://img.youtube.com/vi/dQw4w9WgXcQ/3.jpg")]
    public void ACoverIsTheDefaultPictureForZeroAndTheNumberedFrameOtherwise(int cover, string address)
    {
        Assert.Equal(address, _social.GetThumbnailURL("https://youtu.be/dQw4w9WgXcQ", cover));
        Assert.Equal(address, _social.GetThumbnailURL("https://www.youtube.com/watch?v=dQw4w9WgXcQ&t=1", cover));
        Assert.Null(_social.GetThumbnailURL("https://vimeo.com/76979871", cover));
    }

    [Fact]
    public void ThePatternsAndTheCoverAddressAreSettings()
    {
        // Whitespace separates the patterns, and the named group "id" supplies the video id. In
        // the cover format {0} takes that id and {1} the cover, so video 7 gives "7-main" for
        // cover 0 and "7-2" for cover 2.
        var settings = new Dictionary<string, string?>
        {
            [VideoLinkSettings.PatternsKey] = @"^https://videos\.example/(?<id>\d+)$  ^https://v\.example/(?<id>\d+)$",
            [VideoLinkSettings.ThumbnailFormatKey] = "https://covers.example/{0}-{1}.png",
            [VideoLinkSettings.DefaultCoverKey] = "main",
        };
        _social.VideoLinks = VideoLinkSettings.FromSettings(key => settings.GetValueOrDefault(key));

        Assert.True(_social.IsVideoLinkValid("https://v.example/42"));
        // Configured patterns replace the built-in ones instead of adding to them.
        Assert.False(_social.IsVideoLinkValid("https://youtu.be/dQw4w9WgXcQ"));
        Assert.Equal(["https://covers.example/7-main.png", "https://covers.example/7-2.png"],
            new[] { 0, 2 }.Select(c => _social.GetThumbnailURL("https://videos.example/7", c)));
        // A lone "(" is no valid regular expression, and the error must come while the settings
        // are read, not at the first link.
        Assert.ThrowsAny<ArgumentException>(() =>
            VideoLinkSettings.FromSettings(key => key == VideoLinkSettings.PatternsKey ? "(" : null));
    }

    [Fact]
    public void AnotherSitesFourSettingsGiveItsLinksAndCovers()
    {
        // Keys that are not in the dictionary are answered with null, so the pattern and cover
        // format settings stay unset here and the links follow from the four site values.
        var settings = new Dictionary<string, string?>
        {
            [VideoSite.WatchPageKey] = "clips.example/view?c=",
            [VideoSite.ShortLinkHostKey] = "cl.example",
            [VideoSite.LinkBeginningsKey] = "https://clips.example/embed/ https://cl.example/",
            [VideoSite.ThumbnailBaseKey] = "https://stills.example/vi/",
        };
        _social.VideoLinks = VideoLinkSettings.FromSettings(key => settings.GetValueOrDefault(key));

        string[] links =
        [
            "https://www.clips.example/view?c=dQw4w9WgXcQ", "https://clips.example/view?x=1&c=dQw4w9WgXcQ",
            "https://cl.example/dQw4w9WgXcQ", "https://clips.example/embed/dQw4w9WgXcQ?t=3",
        ];
        Assert.All(links, l => Assert.Equal("https://stills.example/vi/dQw4w9WgXcQ/mqdefault.jpg",
            _social.GetThumbnailURL(l, 0)));
        Assert.Equal("https://stills.example/vi/dQw4w9WgXcQ/2.jpg", _social.GetThumbnailURL(links[2], 2));
        Assert.False(_social.IsVideoLinkValid("https://www.youtube.com/watch?v=dQw4w9WgXcQ"));
        // The configured host must match in full as well; a longer host that merely starts with it
        // is refused.
        Assert.False(_social.IsVideoLinkValid("https://clips.example.evil.example/view?c=dQw4w9WgXcQ"));
    }

    /// <summary>
    /// Each row sets one key and leaves the rest null, so the refusal comes from that value alone.
    /// The picture base must begin with https, and the watch page needs both a host and the
    /// parameter that carries the id.
    /// </summary>
    [Theory]
    // A setting that is not of its form, so no link or cover could be trusted to it.
    [InlineData(VideoSite.ThumbnailBaseKey, "http://img.example/vi/")]
    [InlineData(VideoSite.ThumbnailBaseKey, "img.example/vi/")]
    [InlineData(VideoSite.WatchPageKey, "clips.example/view")]
    [InlineData(VideoSite.WatchPageKey, "/view?c=")]
    [InlineData(VideoSite.LinkBeginningsKey, "javascript:clips/")]
    public void ASiteSettingOutOfItsFormIsRefused(string key, string value) =>
        Assert.ThrowsAny<ArgumentException>(() => VideoLinkSettings.FromSettings(k => k == key ? value : null));
}
