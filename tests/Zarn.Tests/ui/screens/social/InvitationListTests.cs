/*
 * Checks how the social manager draws social-network friends into the friends page's zone and how
 * it counts invitations. The drawing tests add friends straight to the manager's list, open the
 * zone, call a draw method and step frames before reading the cards. Drawing also links each
 * friend to its card through assignCard, which the tick checks depend on. The counting tests need
 * no page: they create a label and a bar, register them with the manager and read the text and
 * value it sets.
 */
using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Zarn.Social;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.club;

namespace Zarn.Tests.ui.screens.social;

/// <summary>
/// The invitation list of social-network friends who do not play, drawn on the friends page's list with the
/// shipped "FriendToInvite" cards, ticked and unticked all at once; and the invitation label and bar.
/// </summary>
public sealed class InvitationListTests(ShippedContent content) : ProfileScreenRig(content)
{
    /// <summary>
    /// Opens the friends tab and returns the inner zone that holds the cards, since the draw
    /// methods under test fill that element themselves.
    /// </summary>
    private QRWElement OpenZone()
    {
        QRWContainer menu = UIManager.SwitchScreen("FanBaseMenu", 0)!;
        Rig.Frames(2);
        Rig.Tap(Part(menu, "FriendButton"));
        Rig.Frames(10);
        return Part(menu, "FriendZone");
    }

    /// <summary>
    /// Goes straight into the manager's list with an invite token and no profile id. The order of
    /// calls is the list order that the tests expect for equal counts.
    /// </summary>
    private static FriendModel NetworkFriend(string token, string name, bool playing = false)
    {
        var friend = new FriendModel { inviteToken = token, name = name, isPlaying = playing };
        Social.allFriends.Add(friend);
        return friend;
    }

    /// <summary>
    /// Counts just the elements that are bound to a friend and contain a tick image, which leaves
    /// out cards without one.
    /// </summary>
    private static List<QRWElement> Cards(QRWElement zone) => ClubRig.Descendants(zone)
        .Where(e => e.DataContext is FriendModel && e.FindChild(SocialManager.TickImage, true) != null).ToList();

    /// <summary>
    /// Call this after the friend has been drawn: assignCard is null until a card is linked to it.
    /// </summary>
    private static bool Ticked(FriendModel friend) => friend.assignCard!.FindChild(SocialManager.TickImage, true)!
        .Visible;

    [Fact]
    public void TheFriendsWhoDoNotPlayAreDrawnTickedWithTheirNamesAsTypedAndAreUntickedAndTickedAllAtOnce()
    {
        FriendModel ann = NetworkFriend("t1", "[b]Ann");
        // Bea already plays, so she must be missing from the cards and from the friends to invite.
        NetworkFriend("t2", "Bea", playing: true);
        FriendModel cid = NetworkFriend("t3", "Cid");
        QRWElement zone = OpenZone();

        Social.DrawAllNonePlayingFriendOnElement(zone, 0, 0);
        Rig.Frames(60);

        Assert.Equal(["[b]Ann", "Cid"], Cards(zone).Select(c => ((FriendModel)c.DataContext!).name).Distinct());
        Assert.Equal(("[b]Ann", false), ClubRig.DrawnText(Part(ann.assignCard!, "PlayerName")));
        Assert.True(Ticked(ann) && Ticked(cid));

        // Puts a friend in the pending list first; otherwise the check that UnselectAll empties it
        // would prove nothing.
        Social.pendingFriendsToInvite.Add(cid);
        Social.UnselectAll();
        // Unticking has two sides that must agree: the tick on the card is hidden and the friend
        // is flagged as not to be invited.
        Assert.Equal((false, false, true, true), (Ticked(ann), Ticked(cid), ann.shallNotInvite, cid.shallNotInvite));
        Assert.Empty(Social.pendingFriendsToInvite);
        Assert.Empty(Social.GetAllFriendsToInvite());

        Social.ReselectAll();
        Assert.Equal((true, true), (Ticked(ann), Ticked(cid)));
        // Reselecting must bring back both friends in list order, which shows that the flags were
        // reset along with the ticks.
        Assert.Equal([ann, cid], Social.GetAllFriendsToInvite());
    }

    [Fact]
    public void ThePlayingFriendsAreDrawnOnTheirCardsTheMostTrophiesFirstEqualCountsInListOrder()
    {
        NetworkFriend("t1", "Low", playing: true).trophyPoints = 10;
        NetworkFriend("t2", "First", playing: true).trophyPoints = 1_500;
        // Idle has the most trophies but does not play, so a draw that missed the filter would put
        // this friend first.
        NetworkFriend("t3", "Idle").trophyPoints = 9_000;
        NetworkFriend("t4", "Second", playing: true).trophyPoints = 1_500;
        QRWElement zone = OpenZone();

        Social.DrawAllPlayingFriendOnElement(zone);
        Rig.Frames(60);

        List<FriendModel> drawn = ClubRig.Descendants(zone).Where(e => e.Id == "FriendModelCard")
            .Select(e => e.DataContext).OfType<FriendModel>().ToList();
        Assert.Equal(["First", "Second", "Low"], drawn.Select(f => f.name));
        // Reads each name through the friend's linked card, so a right order with links to the
        // wrong cards would still fail.
        Assert.Equal(["First", "Second", "Low"], drawn.Select(f => Text(f.assignCard!, "PlayerName")));
    }

    /// <summary>
    /// With two invited and three not playing, the expected share depends on the label: 2/3 when
    /// one is registered, 2/(2+3) = 2/5 when none is. With nobody on either side the share is 0,
    /// not the result of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(2, 3, true, "2/3 ", 2f / 3f)]
    [InlineData(2, 3, false, "", 2f / 5f)]
    [InlineData(0, 0, true, "0/0 ", 0f)]
    [InlineData(0, 0, false, "", 0f)]
    public void TheLabelCountsTodaysInvitationsAndTheBarTheirShare(int invited, int notPlaying, bool withLabel,
        string counted, float share)
    {
        for (int i = 0; i < notPlaying; i++) NetworkFriend("t" + i, "F" + i);
        for (int i = 0; i < invited; i++) Social.friendsInvitedToday!.Add("fb" + i);
        // Set to zero before anything is registered, so that the expected shares follow from the
        // two counts filled in above.
        Social.maxFriendToInvite = 0;
        var label = (QRWLabel)QRWFactory.Create(new QRWLabelModel { Id = "InviteLabel", Width = 300, Height = 40 });
        var bar = (QRWProgressBar)QRWFactory.Create(new QRWProgressBarModel { Id = "InviteBar", Width = 300 });

        // The label has to come before the bar, since the bar's expected share differs once a
        // label is registered.
        if (withLabel) Social.RegisterInviteLabel(label);
        Social.RegisterFriendsToInviteBar(bar);

        if (withLabel) Assert.Equal(counted + "friends invited to Zarn", label.Text);
        Assert.Equal(share, bar.Value, 4);
    }

    /// <summary>
    /// Two of four moves the bar to 0.5; zero of zero must leave it at 0. The counts are passed in
    /// directly, so no friends are needed.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 0.5f)]
    [InlineData(0, 0, 0f)]
    public void ARefreshMovesTheBarToTheShareAndCountsTheLabelUpToTheInvitedOnes(int invited, int of, float share)
    {
        var label = (QRWLabel)QRWFactory.Create(new QRWLabelModel { Id = "InviteLabel", Width = 300, Height = 40 });
        var bar = (QRWProgressBar)QRWFactory.Create(new QRWProgressBarModel { Id = "InviteBar", Width = 300 });
        Social.RegisterInviteLabel(label);
        Social.RegisterFriendsToInviteBar(bar);

        Social.RefreshInviteBar(invited, of);
        // Half a second's delay, then a second's count and fill.
        Rig.Frames(120);

        Assert.Equal(share, bar.Value, 4);
        Assert.Equal(invited + "/" + of + " FRIENDS [FF8800]INVITED TO TOVIN[-]", label.Text);
    }
}
