using Zarn.Social.Clubs;

namespace Zarn.Social;

/// <summary>
/// Least form of a post or message of a timeline until the social screens build theirs: its kind, text, shared
/// video link and variables, and the comments posted under it.
/// </summary>
public sealed class ChatMessageModel
{
    public ChatMessageType type { get; set; }

    public string? message { get; set; }

    /// <summary>The shared video link, when the post shares one.</summary>
    public string? sharedURL { get; set; }

    public Dictionary<string, object?> variables { get; } = new();

    /// <summary>The comments under the post, oldest first.</summary>
    public List<ChatMessageModel> comments { get; } = new();

    /// <summary>Records the link as shared by the player and comments this post with the link and the text.</summary>
    public void ShareVideoUrl(string link, string message)
    {
        SocialManager.Instance.sharedVideoURLs.Add(link);
        comments.Add(new ChatMessageModel { type = ChatMessageType.SHARE_VIDEO_URL, message = message, sharedURL = link });
    }
}
