using QuorWin;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The four talk rows: a full line with the author's name and picture, or a line inside a run.</summary>
public static class ClubChatTalk
{
    /// <summary>Another player's full line: name, role, avatar and picture on the last of a run, translated text.
    /// </summary>
    public static void BindOther(QRWElement? sender, object? data)
    {
        if (sender == null || data is not ChatMessageModel message) return;
        ShowHead(sender, message);
        message.card = sender;
        ClubChatRows.ShowText(sender, message);
        UIUtils.SetTextSimple(ClubChatRows.Find(sender, ClubChatRows.LeaderLabel), ClubChatRows.RoleText(message));
        ClubChatRows.ShowAvatar(sender, message);
        ClubChatRows.BindLink(sender, message);
    }

    /// <summary>The player's own full line: the text as sent and the player's own avatar.</summary>
    public static void BindOwn(QRWElement? sender, object? data)
    {
        if (sender == null || data is not ChatMessageModel message) return;
        ShowHead(sender, message);
        ClubChatRows.ShowOwnText(sender, message);
        UIUtils.SetTextSimple(ClubChatRows.Find(sender, ClubChatRows.LeaderLabel), ClubChatRows.RoleText(message));
        GameInterface.Instance.RegisterAvatarIcon(ClubChatRows.Find(sender, ClubChatRows.ProfilePicture));
        ClubChatRows.BindLink(sender, message);
    }

    /// <summary>A line inside a run: the text only.</summary>
    public static void BindSimple(QRWElement? sender, object? data)
    {
        if (sender == null || data is not ChatMessageModel message) return;
        message.card = sender;
        ClubChatRows.ShowText(sender, message);
        ClubChatRows.BindLink(sender, message);
    }

    /// <summary>Shows the text again (a translation arrived, or the row is asked to by name).</summary>
    public static void RefreshText(QRWElement? sender)
    {
        if (sender != null && ClubChatRows.MessageOf(sender) is { } message) ClubChatRows.ShowText(sender, message);
    }

    // The name, picture and selector belong to the last line of a run; the time is written but not shown.
    private static void ShowHead(QRWElement sender, ChatMessageModel message)
    {
        bool last = message.isLastOfSeries;
        ClubChatRows.SetVisible(sender, ClubChatRows.ProfilePicture, last);
        ClubChatRows.SetVisible(sender, ClubChatRows.Selector, last);
        ClubChatRows.SetVisible(sender, ClubChatRows.UserName, last);
        ClubChatRows.SetVisible(sender, ClubChatRows.TimeAgo, false);
        ClubChatRows.ShowTimeAgo(sender, message);
        ClubChatRows.ShowUserName(sender, message);
    }
}
