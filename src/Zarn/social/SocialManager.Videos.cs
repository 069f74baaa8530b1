using System.Globalization;
using System.Text.Json.Serialization;

namespace Zarn.Social;

// Which shared texts are video links, and their cover pictures.
public sealed partial class SocialManager
{
    private VideoLinkSettings? _videoLinks;

    /// <summary>The video link patterns and cover addresses; from the environment unless replaced.</summary>
    [JsonIgnore]
    public VideoLinkSettings VideoLinks
    {
        get => _videoLinks ??= VideoLinkSettings.FromSettings(Environment.GetEnvironmentVariable);
        set => _videoLinks = value;
    }

    /// <summary>Whether the text is the address of a video of the video site, as the settings' patterns say.</summary>
    public bool IsVideoLinkValid(string? link) => VideoLinks.VideoId(link) != null;

    /// <summary>The address of a cover picture of the linked video: the default picture for 0, otherwise the numbered
    /// frame; none for a text that is not a video link.</summary>
    public string? GetThumbnailURL(string? link, int coverIndex)
    {
        if (VideoLinks.VideoId(link) is not { Length: > 0 } id) return null;
        string cover = coverIndex == 0 ? VideoLinks.DefaultCover : coverIndex.ToString(CultureInfo.InvariantCulture);
        return string.Format(CultureInfo.InvariantCulture, VideoLinks.ThumbnailFormat, Uri.EscapeDataString(id), cover);
    }
}
