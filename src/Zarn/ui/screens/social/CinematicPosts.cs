using System.Text.RegularExpressions;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>
/// Which stored files a cinematic post may name. The post is another player's writing: only the author's own
/// cinematic and thumbnail, named as photo mode names them, are downloaded, so no post can point the game at
/// any other file of the storage.
/// </summary>
internal static partial class CinematicPosts
{
    public const string PathKey = "path";
    public const string ThumbKey = "thumb";

    /// <summary>The post's "path" when it names its author's cinematic; none otherwise.</summary>
    public static string? Cinematic(ChatMessageModel post) =>
        Accepted(post, FeedCards.Variable(post, PathKey), CinematicName());

    /// <summary>The post's "thumb" when it names its author's thumbnail; none otherwise.</summary>
    public static string? Thumbnail(ChatMessageModel post) =>
        Accepted(post, FeedCards.Variable(post, ThumbKey), ThumbName());

    private static string? Accepted(ChatMessageModel post, string? name, Regex form)
    {
        if (name == null || post.profileID is not { Length: > 0 } author) return null;
        Match match = form.Match(name);
        return match.Success && match.Groups["author"].Value == author ? name : null;
    }

    [GeneratedRegex(@"^(?<author>[0-9A-Za-z-]+)/cinematic/\d{4}-\d{2}-\d{2}-\d{2}-\d{2}-\d{2}$")]
    private static partial Regex CinematicName();

    [GeneratedRegex(@"^(?<author>[0-9A-Za-z-]+)/thumb/\d{4}-\d{2}-\d{2}-\d{2}-\d{2}-\d{2}\.png$")]
    private static partial Regex ThumbName();
}
