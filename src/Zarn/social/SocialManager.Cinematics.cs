using System.Text.Json.Serialization;
using Framework.Core;
using Zarn.Battle.Presentation.Photo;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Social;

// Cinematics shared on the timelines, and the friend code.
public sealed partial class SocialManager
{
    /// <summary>The shared cinematics' timeline messages, oldest first, with where each went: the club's timeline
    /// or the news feed, and whether it also became the club's welcome message.</summary>
    [JsonIgnore]
    public List<(ChatMessageModel Post, bool OnClub, bool ClubWelcome)> sharedCinematics { get; } = new();

    /// <summary>
    /// The 22-character friend code of a profile id: the GUID's 16 bytes in URL-safe base64 without its padding.
    /// Empty for a text that is not a GUID (no profile yet).
    /// </summary>
    public static string ToShortString(string? id)
    {
        if (!Guid.TryParse(id, out Guid guid)) return string.Empty;
        return Convert.ToBase64String(guid.ToByteArray()).Replace('+', '-').Replace('/', '_')[..22];
    }

    /// <summary>
    /// Reads a downloaded cinematic file and decodes it; none when it is missing, unsafe to play (see
    /// <see cref="CinematicJson.Read"/>) or has no take. A rejected file is reported with its reason.
    /// </summary>
    public Cinematic? LoadFileCinematic(string path)
    {
        try
        {
            if (!File.Exists(path) || new FileInfo(path).Length > CinematicJson.MaxFileBytes) return null;
            if (!CinematicJson.TryRead(File.ReadAllBytes(path), out Cinematic? cinematic, out string? reason))
            {
                Log.Warning("Cinematic " + Path.GetFileName(path) + " not loaded: " + reason);
                return null;
            }
            return cinematic!.sequences.Count > 0 ? cinematic : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Cinematic " + Path.GetFileName(path) + " not read: " + error.Message);
            return null;
        }
    }

    public const string PublishedCinematicText = " has published a new cinematic";

    /// <summary>
    /// Publishes a shared cinematic as a message with its "path", "thumb", "title" and "duration" (seconds): on the
    /// club's chat, uncounted, or on the news feed as a new post; a club welcome also becomes the club's welcome
    /// message. A club post also pushes a call to the members away two hours or more. Each is recorded in
    /// <see cref="sharedCinematics"/>.
    /// </summary>
    public void ShareCinematic(
        string message,
        string title,
        float duration,
        string cinematicPath,
        string thumbPath,
        bool isOnClub,
        bool isClubWelcome)
    {
        var post = new ChatMessageModel
        {
            type = ChatMessageType.SHARE_CINEMATIC, message = message, profileID = OwnProfileId(),
            variables = new Dictionary<string, object?>
            {
                ["path"] = cinematicPath, ["thumb"] = thumbPath, ["title"] = title, ["duration"] = (double)duration,
            },
        };
        sharedCinematics.Add((post, isOnClub, isClubWelcome));
        ClubManager clubs = ClubManager.Instance;
        if (isOnClub && !string.IsNullOrEmpty(clubs.playerGroupID))
        {
            Stamp(post);
            Launch(PostTimelineEventCoroutine(ChatMessageModel.ClubChatKind, TimelinePayload.Write(post),
                clubs.playerGroupID + "_" + ChatMessageModel.ClubChatKind, null));
            clubs.clubModel?.SendGeneralClubMessage(Zarn.Game.User.Instance?.userName + PublishedCinematicText, false,
                ClubModel.DuelCallAbsenceSeconds);
        }
        else if (!isOnClub)
        {
            PostOnNewsFeed(post, false);
        }
        if (!isClubWelcome || clubs.clubModel is not { } club) return;
        Stamp(post);
        club.welcomeMessage = post;
        club.UpdateClub();
    }
}
