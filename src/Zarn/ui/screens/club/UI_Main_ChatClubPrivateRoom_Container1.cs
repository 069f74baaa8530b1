using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>An open friendly-duel room: its time left, and join for others or cancel for its opener.</summary>
[QuorScriptClass]
public static class UI_Main_ChatClubPrivateRoom_Container1
{
    public const string TimeLeft = "TimeLeft";
    public const string JoinButton = "JoinButton";
    public const string CancelButton = "CancelButton";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ChatMessageModel { privateRoomModel: { } room } message) return;
        room.RegisterCard(sender);
        if (room.timerInvitation is { } timer && ClubChatRows.Find(sender, TimeLeft) is { } label)
        {
            // The chat's rows come from its scroll area's pools, which never raise their elements' OnInit: the
            // label's own tag setting runs here, or the countdown showed the untagged "42s" in place of 00:00:42.
            UI_Main_ChatClubPrivateRoom_Container1_BG_TimeLeft.OnInit(label);
            timer.RegisterTimerLabel(new TimerLabelElement(label));
        }
        ClubChatRows.ShowUserName(sender, message);
        ClubChatRows.ShowTimeAgo(sender, message);
        bool own = ClubChatRows.IsOwn(message);
        foreach (string id in (ReadOnlySpan<string>)[JoinButton, CancelButton])
        {
            if (ClubChatRows.Find(sender, id) is not { } button) continue;
            button.BindData(message);
            button.Visible = own == (id == CancelButton);
        }
        ClubChatRows.ShowAvatar(sender, message);
        // A recycled row may have shown an expired room before.
        UIUtils.SetSprite(ClubChatRows.Find(sender, ClubChatRows.Background), ClubZoneButtons.Atlas,
            "whiteSquare");
        if (room.hasExpired) DisableCard(sender);
        ClubChatRows.Colour(sender, own, ClubChatRows.Background, null);
        if (ClubChatRows.Find(sender, TimeLeft) is { } time)
        {
            UIUtils.SetTextColor(time, own ? ClubChatRows.OwnTextColor : ClubChatRows.OtherTextColor);
        }
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) { }

    /// <summary>The room expired: the row greys.</summary>
    public static void DisableCard(QRWElement? sender)
    {
        if (sender == null) return;
        UIUtils.SetSprite(ClubChatRows.Find(sender, ClubChatRows.Background), ClubZoneButtons.Atlas,
            ClubChatRows.GreyButtonSprite);
    }
}
