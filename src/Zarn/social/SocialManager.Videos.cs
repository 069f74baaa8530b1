using System.Globalization;
using System.Text.Json.Serialization;
using QuorData;

namespace Zarn.Social;

// Shared video links and chest openings on the news feed. Least form: posts are recorded here.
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

    /// <summary>The news feed's posts the player made, oldest first.</summary>
    [JsonIgnore]
    public List<ChatMessageModel> newsFeed { get; } = new();

    /// <summary>The video links the player shared, oldest first.</summary>
    [JsonIgnore]
    public List<string> sharedVideoURLs { get; } = new();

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

    /// <summary>Records the link as shared by the player and posts it with the text to the news feed.</summary>
    public void ShareVideoUrl(string link, string message)
    {
        sharedVideoURLs.Add(link);
        newsFeed.Add(new ChatMessageModel { type = ChatMessageType.SHARE_VIDEO_URL, message = message, sharedURL = link });
    }

    /// <summary>Posts a chest opening to the news feed: the text, with the chest's id, its arena and its loot.</summary>
    public void ShareChestReplay(string message, string? chestID, IReadOnlyList<LootData>? lootsEarned, int arena)
    {
        var post = new ChatMessageModel
        {
            type = ChatMessageType.NEWS_FEED_CHEST_REPLAY, message = message,
            variables = new Dictionary<string, object?>
            {
                ["id"] = chestID, ["arena"] = arena, ["loots"] = lootsEarned?.ToList() ?? new List<LootData>(),
            },
        };
        newsFeed.Add(post);
    }
}
