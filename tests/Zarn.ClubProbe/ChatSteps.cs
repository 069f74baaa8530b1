using System.Globalization;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.ClubProbe;

/// <summary>
/// The club chat steps, on the game's own club model of the club the probe is in: "say TEXT" (a talk message),
/// "donate" (a gift to another member's newest card request the probe has not given to; nothing is paid), "duel"
/// (a friendly-duel invitation posted as the duel button posts it; the probe opens no relay room) and "read-chat"
/// (one walk of the chat, then a line per message the recompute pass kept: a shared deck with its counts of cards and
/// of likes). Each posting step waits until a walk has read its post back. The probe loads no game records, so a
/// request's progress reads 1 once any gift counts; its "collected" count is the one the walk read first, since a
/// walk takes no rewrite of an entry it holds.
/// </summary>
public sealed class ChatSteps
{
    private readonly ProbeWorld _world;

    public ChatSteps(ProbeWorld world) => _world = world;

    private static ClubManager Clubs => ClubManager.Instance;

    /// <summary>The step's result; none for a verb that is not a chat step.</summary>
    public StepResult? Run(string verb, string rest)
    {
        Func<ClubModel, string, StepResult>? step = verb switch
        {
            "say" => Say,
            "donate" => Donate,
            "duel" => Duel,
            "read-chat" => (club, _) => Read(club),
            _ => null,
        };
        if (step == null) return null;
        return Clubs.clubModel is { } model ? step(model, rest.Trim()) : StepResult.Failed("no club");
    }

    private StepResult Say(ClubModel club, string text)
    {
        if (text.Length == 0) return StepResult.Failed("no text");
        club.SendClubMessage(text, ChatMessageType.USER_TALKING);
        return ReadBack(club, m => m.type == ChatMessageType.USER_TALKING && m.message == text);
    }

    private StepResult Donate(ClubModel club, string rest)
    {
        string? own = ClubManager.OwnProfileId();
        ChatMessageModel? request = club.allChatMessages.LastOrDefault(m =>
            m.type == ChatMessageType.REQUEST_DONATION && m.profileID != own && !club.allChatMessages.Any(g =>
                g.type == ChatMessageType.SEND_DONATION && g.donateToMessageID == m.id && g.profileID == own));
        if (request?.id is not { } id) return StepResult.Failed("no request of another member to give to");
        club.SendDonation(id);
        return ReadBack(club, m => m.type == ChatMessageType.SEND_DONATION && m.donateToMessageID == id);
    }

    private StepResult Duel(ClubModel club, string rest)
    {
        var room = new PrivateRoomInvitationModel
        {
            roomID = PrivateRoomInvitationModel.MakeRoomID(club.GroupId, ClubManager.OwnProfileId(),
                Zarn.Game.User.NowUniversal()),
        };
        room.InitTimer(ClubModel.GameNowUniversal());
        club.SendClubMessage(string.Empty, ChatMessageType.PRIVATE_ROOM_INVITE, invitationModel: room);
        return ReadBack(club, m => m.privateRoomModel?.roomID == room.roomID);
    }

    // The post's walk has read it back when the player's own message passing the test is in the chat.
    private StepResult ReadBack(ClubModel club, Func<ChatMessageModel, bool> posted)
    {
        string? own = ClubManager.OwnProfileId();
        bool read = _world.StepUntil(() => !club.refreshInProgress
            && club.allChatMessages.Any(m => m.profileID == own && posted(m)));
        return read ? Read(club) : StepResult.Failed("the post was not read back");
    }

    private StepResult Read(ClubModel club)
    {
        if (!_world.StepUntil(() => !club.refreshInProgress)) return StepResult.Failed("a walk did not end");
        club.RefreshChatData();
        if (!_world.StepUntil(() => !club.refreshInProgress)) return StepResult.Failed("the walk did not end");
        string[] lines = club.allChatMessages.Where(static m => !m.isHidden).Select(Line).ToArray();
        return StepResult.Ok(lines.Length == 0 ? ["none"] : lines);
    }

    private static string? Variable(ChatMessageModel m, string name) =>
        m.variables?.TryGetValue(name, out object? value) == true ? value?.ToString() : null;

    // One message: its type and author, then what the type carries.
    private static string Line(ChatMessageModel m)
    {
        string head = string.Format(CultureInfo.InvariantCulture, "{0} {1} {2}", m.type, m.id, m.profileID);
        return m.type switch
        {
            ChatMessageType.REQUEST_DONATION => string.Format(CultureInfo.InvariantCulture,
                "{0} {1} progress {2} collected {3}", head, m.donationModel?.refID, m.donationModel?.currentProgress,
                m.donationModel?.collected),
            ChatMessageType.SEND_DONATION => head + " to " + m.donateToMessageID,
            ChatMessageType.SHARE_DECK => string.Format(CultureInfo.InvariantCulture, "{0} cards {1} likes {2}", head,
                m.deck?.Count ?? 0, m.allLikes.Count),
            ChatMessageType.PRIVATE_ROOM_CLOSE => head + " closes " + m.donateToMessageID,
            ChatMessageType.DUEL_RESULT => string.Format(CultureInfo.InvariantCulture, "{0} winner {1} loser {2}",
                head, Variable(m, ClubModel.WinnerNameVariable), Variable(m, ClubModel.LoserNameVariable)),
            ChatMessageType.PRIVATE_ROOM_INVITE => string.Format(CultureInfo.InvariantCulture, "{0} room {1} {2}",
                head, m.privateRoomModel?.roomID, m.privateRoomModel?.isClosed == true ? "closed" : "open"),
            _ => head + " " + m.message,
        };
    }
}
