using Framework.Helpers;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// What the club chat's rows do alike: the author's avatar, name and profile, the time ago, the message text and
/// its link. Rows are recycled by the chat area, so every bind sets each element it touches again.
/// </summary>
public static class ClubChatRows
{
    public const string ProfilePicture = "ProfilePicture";
    public const string Selector = "Selector";
    public const string UserName = "UserName";
    public const string TimeAgo = "TimeAgo";
    public const string Message = "Message";
    public const string LeaderLabel = "LeaderLabel";
    public const string Bubble = "Bubble";
    public const string Background = "BG";
    public const string OpenUrlFunction = "OpenURL";
    public const string ProfileWindow = "ProfileInfos";
    public const int ProfileLayer = 502;
    public const string OwnColor = "2482EA";
    public const string OtherColor = "F8FBFF";
    public const string OwnTextColor = "FFFFFF";
    public const string OtherTextColor = "818181";
    public const string LeaderText = "Leader";
    public const string CoLeaderText = "Co-Leader";
    public const string GreyButtonSprite = "GreyButton";

    public static ChatMessageModel? MessageOf(QRWElement? element) => element?.DataContext as ChatMessageModel;

    public static ClubModel? Club => ClubManager.Instance.clubModel;

    /// <summary>Whether the player wrote the message: its author is the player's backend profile.</summary>
    public static bool IsOwn(ChatMessageModel message) =>
        message.profileID != null && message.profileID == ClubScreens.OwnId();

    public static QRWElement? Find(QRWElement row, string id) => row.FindChild(id, true);

    public static void SetVisible(QRWElement row, string id, bool visible)
    {
        if (Find(row, id) is { } element) element.Visible = visible;
    }

    public static void ShowTimeAgo(QRWElement row, ChatMessageModel message) =>
        UIUtils.SetTextSimple(Find(row, TimeAgo), DateFormatterHelper.FormatTimeAgo(message.originDate));

    /// <summary>The author's author name, as he typed it.</summary>
    public static void ShowUserName(QRWElement row, ChatMessageModel message) =>
        UIUtils.SetForeignText(Find(row, UserName), message.userName);

    /// <summary>The author's member record in the player's club; none for someone the club does not list.</summary>
    public static ClubMemberModel? Member(ChatMessageModel message) =>
        message.profileID != null && Club?.clubMemberModels.TryGetValue(message.profileID, out var member) == true
            ? member : null;

    public static void ShowAvatar(QRWElement row, ChatMessageModel message) =>
        Member(message)?.profile?.RegisterAvatar(Find(row, ProfilePicture));

    /// <summary>The author's profile, only for a member of the club whose identity is known.</summary>
    public static void OpenAuthorProfile(ChatMessageModel? message)
    {
        if (message == null || Member(message)?.profile is not { identityIsNotAvailable: false } profile) return;
        UIManager.SwitchScreen(ProfileWindow, ProfileLayer)?.FindChild(0)?.BindData(profile);
    }

    /// <summary>A message with a link opens it on a tap; any other leaves the tap to the row's own handler.</summary>
    public static void BindLink(QRWElement row, ChatMessageModel message)
    {
        if (!string.IsNullOrEmpty(message.clickableURL) && Find(row, Bubble) is { } bubble)
        {
            row.BindClick(bubble, OpenUrlFunction, [message.clickableURL]);
        }
        else row.BindClick(row, null, null);
    }

    /// <summary>
    /// Opens a message's link in the browser. Links come from other players: only absolute http and https
    /// addresses open, anything else stays text.
    /// </summary>
    public static void OpenLink(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || address.Scheme is not ("http" or "https"))
        {
            return;
        }
        GameInterface.Instance.OpenURL(address.AbsoluteUri);
    }

    /// <summary>The message's label shows its translation once one is known, otherwise the text.</summary>
    public static void ShowText(QRWElement row, ChatMessageModel message)
    {
        if (Find(row, Message) is not QRWLabel label) return;
        if (!string.IsNullOrEmpty(message.translatedText)) message.displayTranslation = true;
        message.RegisterMessageLabel(label);
    }

    /// <summary>The text as sent, never the translation: the player's own words.</summary>
    public static void ShowOwnText(QRWElement row, ChatMessageModel message)
    {
        QRWElement? label = Find(row, Message);
        // A scanned text is the game's mark-up over escaped words; an unscanned one is the author's plain text.
        if (message.TypedMessage != message.message) UIUtils.SetForeignMarkup(label, message.message);
        else UIUtils.SetForeignText(label, message.message);
    }

    /// <summary>A tap on another's talk: a translation asked once, then the author's profile.</summary>
    public static void TranslateAndOpenProfile(QRWElement? row)
    {
        if (MessageOf(row) is not { } message) return;
        if (message.translatedText == null) message.Translate(null);
        OpenAuthorProfile(message);
    }

    /// <summary>"Leader" or "Co-Leader" for the club's leaders in the player's language, nothing for a member.
    /// </summary>
    public static string RoleText(ChatMessageModel message) =>
        Club?.IsGroupLeader(message.profileID) == true ? ClubRows.Text(LeaderText)
        : Club?.IsGroupCoLeader(message.profileID) == true ? ClubRows.Text(CoLeaderText) : string.Empty;

    /// <summary>The own or other colours of a row's background, selector and text.</summary>
    public static void Colour(QRWElement row, bool own, string background, string? text)
    {
        UIUtils.SetColor(Find(row, background), own ? OwnColor : OtherColor);
        UIUtils.SetColor(Find(row, Selector), own ? OwnColor : OtherColor);
        if (text != null && Find(row, text) is { } label)
        {
            UIUtils.SetTextColor(label, own ? OwnTextColor : OtherTextColor);
        }
    }
}
