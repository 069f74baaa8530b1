using System.Globalization;
using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Localization;
using QuorWin;
using Zarn.Platform;
using Zarn.UI;

namespace Zarn.Social;

// Inviting social-network friends who do not play: the mass invitation, its list, label and progress bar.
public sealed partial class SocialManager
{
    public const int MassInvitationSize = 49;
    public const string MassInvitePromptEvent = "MassInvitePrompt";
    public const string FriendToInviteWindow = "FriendToInvite";
    public const string FriendsInvitedKey = "MainMenu.FriendsInvitedToTovin";
    public const string TickImage = "TickImage";
    private const string DisplayFriends = "DisplayFriends";
    private const string InvitedSuffix = " FRIENDS [FF8800]INVITED TO TOVIN[-]";
    private const float InviteBarSeconds = 1f;
    private const float InviteBarDelaySeconds = 0.5f;

    /// <summary>The friends the running mass invitation has still to invite.</summary>
    [JsonIgnore]
    public List<FriendModel> pendingFriendsToInvite { get; set; } = new();

    /// <summary>The element that started the running mass invitation.</summary>
    [JsonIgnore]
    public QRWElement? inviteButton { get; set; }

    [JsonIgnore]
    public int friendInvited { get; set; }

    /// <summary>The friends who could be invited when the invitation label was registered.</summary>
    [JsonIgnore]
    public int maxFriendToInvite { get; set; }

    [JsonIgnore]
    public QRWElement? friendToInviteLabel { get; set; }

    [JsonIgnore]
    public QRWElement? friendToInviteBar { get; set; }

    /// <summary>
    /// Starts a mass invitation of the list: its first 49 friends are taken off it as the recipients, the rest
    /// wait in <see cref="pendingFriendsToInvite"/>. No request reaches a social network and nobody is counted as
    /// invited today.
    /// </summary>
    public void SendMassInviteToNonePlayingFriends(QRWElement? sender, List<FriendModel>? friendToInvite)
    {
        friendInvited = 0;
        if (friendToInvite is not { Count: > 0 }) return;
        pendingFriendsToInvite = friendToInvite;
        inviteButton = sender;
        int slots = Math.Min(MassInvitationSize, friendToInvite.Count);
        var recipients = friendToInvite.Take(slots)
            .Select(static f => string.IsNullOrEmpty(f.fbID) ? f.inviteToken : f.fbID).ToList();
        friendToInvite.RemoveRange(0, slots);
        string data = GetJsonStringForRequestType(InvitationRequest);
        Log.TraceCategory(logId, "Mass invitation of {0} friends, data {1}", recipients.Count, data);
        TrackingManager.LogEvent(MassInvitePromptEvent, new Dictionary<string, object?> { ["friendInvited"] = slots });
    }

    /// <summary>Shows "invited today / invitable" on the label and keeps it for the count's refreshes.</summary>
    public void RegisterInviteLabel(QRWElement? label)
    {
        friendToInviteLabel = label;
        maxFriendToInvite = GetNumberOfFriends(false);
        string text = string.Format(CultureInfo.InvariantCulture, "{0}/{1} ", InvitedToday, maxFriendToInvite)
            + LocalizationManager.Instance.Get(FriendsInvitedKey);
        UIUtils.SetText(label, text);
    }

    /// <summary>Fills the bar with the share of friends invited today and keeps it for the count's refreshes.
    /// </summary>
    public void RegisterFriendsToInviteBar(QRWElement? bar)
    {
        friendToInviteBar = bar;
        if (bar == null) return;
        int invited = InvitedToday;
        int of = maxFriendToInvite > 0 ? maxFriendToInvite : GetNumberOfFriends(false) + invited;
        UIUtils.SetProgress(bar, of > 0 ? (float)invited / of : 0f);
    }

    /// <summary>Moves the bar and counts the label up to <paramref name="value1"/> of <paramref name="value2"/>.
    /// </summary>
    public void RefreshInviteBar(int value1, int value2)
    {
        // No friend to invite fills nothing, rather than a bar at an undefined ratio.
        float ratio = value2 > 0 ? (float)value1 / value2 : 0f;
        if (friendToInviteBar is { IsDestroyed: false } bar)
        {
            float from = bar is QRWProgressBar progress ? progress.Value : 0f;
            GameInterface.Instance.AnimateBar(bar, from, ratio, InviteBarSeconds, InviteBarDelaySeconds, 0);
        }
        if (friendToInviteLabel is { IsDestroyed: false } label)
        {
            GameInterface.Instance.TweenLabelValue(label, 0f, value1, InviteBarSeconds, 0f, InviteBarDelaySeconds,
                false, 0f, null, "/" + value2.ToString(CultureInfo.InvariantCulture) + InvitedSuffix);
        }
    }

    /// <summary>Asks the friend list to show the friends again once everyone was invited.</summary>
    public void AllFriendsWereSuccessfullyInvited()
    {
        Log.TraceCategory(logId, "SUCCESS AllFriendsWereSuccessfullyInvited");
        friendScrollArea?.CallFunction(DisplayFriends, []);
    }

    /// <summary>Unticks every friend who does not play; the running mass invitation's rest is dropped.</summary>
    public void UnselectAll() => SelectAll(false);

    /// <summary>Ticks every friend who does not play again; the running mass invitation's rest is dropped.</summary>
    public void ReselectAll() => SelectAll(true);

    /// <summary>The friends who do not play, on "FriendToInvite" cards in rows, the area back at its top.</summary>
    public void DrawAllNonePlayingFriendOnElement(QRWElement? sender, int page, int numberPerPage)
    {
        if (sender is not QRWScrollArea area) return;
        var info = new ScrollElementInfo { IsMultiLine = true };
        info.AddTemplate(typeof(FriendModel), FriendToInviteWindow);
        area.BindData(GetAllFriends(false).Cast<object>().ToList(), info);
        area.Update();
        area.ScrollToTop();
    }

    private int InvitedToday => friendsInvitedToday?.Count ?? 0;

    private void SelectAll(bool invite)
    {
        foreach (FriendModel friend in GetAllFriends(false))
        {
            friend.shallNotInvite = !invite;
            if (friend.assignCard is { IsDestroyed: false } card && card.FindChild(TickImage, true) is { } tick)
                tick.Visible = invite;
        }
        pendingFriendsToInvite.Clear();
    }
}
