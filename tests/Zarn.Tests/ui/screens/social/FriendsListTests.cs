/*
 * Checks the friends tab of the fan-base menu: the order and content of the friend cards, the
 * suggested player and following by friend code. Tests first put friends or cached profiles into
 * the shared social manager, then call OpenPage, which goes through the menu as a player would,
 * and read the result from the data contexts of the elements in the page. Code tests type through
 * the recorded shell keyboard and then wait, since a follow reaches the list after an answer that
 * takes a varying number of frames.
 */
using System.Globalization;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Social;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.club;

namespace Zarn.Tests.ui.screens.social;

/// <summary>The friends page: the friend list and its cards, the suggested player, the friend-code field.</summary>
public sealed class FriendsListTests(ShippedContent content) : ProfileScreenRig(content)
{
    /// <summary>The friends tab of the fan-base menu, as a tap on it opens it.</summary>
    private QRWElement OpenPage()
    {
        QRWContainer menu = UIManager.SwitchScreen("FanBaseMenu", 0)!;
        Rig.Frames(2);
        Rig.Tap(Part(menu, "FriendButton"));
        // The recycling list shows its first cards one after another.
        Rig.Frames(60);
        return Part(menu, "FriendsList");
    }

    private const string GoodCode = "MyIRAFVEd2aImaq7zN3u_w";

    /// <summary>
    /// The profile id the tests expect in the list once GoodCode is submitted, so the two constants
    /// have to change together.
    /// </summary>
    private const string GoodCodeId = "00112233-4455-6677-8899-aabbccddeeff";

    /// <summary>
    /// Adds the friend through the manager and then sets what the card shows. A null profile stands
    /// for a friend whose profile has not been fetched.
    /// </summary>
    private static FriendModel Friend(string id, int score, ProfileModel? profile)
    {
        FriendModel friend = Social.AddFriend(id, null, FriendModel.OwnNetwork);
        friend.score = score;
        friend.profileModel = profile;
        return friend;
    }

    /// <summary>
    /// Reads the friends from the elements' data contexts in tree order. Distinct is needed because
    /// several elements of one card can carry the same friend.
    /// </summary>
    private static List<string?> Listed(QRWElement page) => ClubRig.Descendants(Part(page, "FriendZone"))
        .Select(e => e.DataContext).OfType<FriendModel>().Select(f => f.profileID).Distinct().ToList();

    private static QRWElement CardOf(QRWElement page, string id) => ClubRig.Descendants(Part(page, "FriendZone"))
        .First(e => e.DataContext is FriendModel f && f.profileID == id);

    [Fact]
    public void TheListShowsEveryFriendTheHighestScoreFirstEqualScoresInListOrder()
    {
        // The lowest score is added first, so keeping the order of adding would fail, while the
        // two scores of 500 must stay in that order: 10, 500, 500 becomes first, second, low.
        Friend("low", 10, Other("low"));
        Friend("first", 500, Other("first"));
        Friend("second", 500, Other("second"));

        Assert.Equal(["first", "second", "low"], Listed(OpenPage()));
    }

    [Fact]
    public void AFriendCardShowsTheProfileWithTheLevelPlusOneAndTheScoreInDigitGroups()
    {
        // The digit separators depend on the current culture, so it is fixed to get "1,234,567" on
        // any machine and put back in the finally block, even when an assertion fails.
        CultureInfo before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            ProfileModel ace = Other();
            ace.userName = "[i]Ace";
            Friend("ace", 1_234_567, ace);

            QRWElement card = CardOf(OpenPage(), "ace");

            // The card shows the level plus one, so "8" relies on Other() giving level 7.
            Assert.Equal(("1,234,567", "8"), (Text(card, "Score"), Text(card, "PlayerLevel")));
            Assert.Equal(("[i]Ace", false), ClubRig.DrawnText(Part(card, "PlayerName")));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The three cases are a fetched profile, no profile yet, and a fetched profile marked as not
    /// available. Just the first may open the profile window.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void AFriendCardOpensTheProfileOnlyWithAnAvailableOne(bool fetched, bool notAvailable, bool opens)
    {
        ProfileModel ace = Other();
        if (notAvailable) ace.AssignNotAvailableIdentity();
        Friend("ace", 3, fetched ? ace : null);
        QRWElement card = CardOf(OpenPage(), "ace");
        if (!fetched) Assert.Equal("", Text(card, "PlayerName"));

        Rig.Tap(card);

        Assert.Equal(opens, UIManager.Get("ProfileInfos") != null);
    }

    [Fact]
    public void WithAnEmptyProfileCacheNoSuggestionShows()
    {
        // The suggestion is drawn from the cached profiles, so emptying the cache leaves nothing
        // to draw.
        Social.allCachedProfile.Clear();

        Assert.Empty(ClubRig.Children(Part(OpenPage(), "SuggestedFriend")));
    }

    [Fact]
    public void FollowingTheSuggestionListsItAndSuggestsAgain()
    {
        // Clearing the cache and adding a single profile leaves the draw one possible outcome,
        // which makes the test repeatable.
        Social.allCachedProfile.Clear();
        Social.CacheProfile(Other("ace"));
        QRWElement page = OpenPage();
        QRWElement suggestion = Assert.Single(ClubRig.Children(Part(page, "SuggestedFriend")));
        Assert.Equal("ProfileToFollow", suggestion.Id);

        Rig.Tap(Part(suggestion, "Container2"));

        Assert.Equal(["ace"], Listed(page));
        // The one cached profile is drawn again, though followed already.
        Assert.Equal("ace", (suggestion.DataContext as ProfileModel)?.profileID);
    }

    /// <summary>
    /// Besides the empty text, each code is GoodCode with one change: the last character missing, a
    /// "=" added, or "/" or a space in place of "_".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("MyIRAFVEd2aImaq7zN3u_")]
    [InlineData("MyIRAFVEd2aImaq7zN3u_w=")]
    [InlineData("MyIRAFVEd2aImaq7zN3u/w")]
    [InlineData("MyIRAFVEd2aImaq7zN3u w")]
    public void ABadFriendCodeLeavesTheListAsItWas(string code)
    {
        Friend("ace", 3, Other());
        QRWElement page = OpenPage();
        Rig.Tap(Part(page, "FriendCodeButton1"));
        // The tap must have asked the shell for a keyboard; its Submitted callback is how the test
        // hands in the typed text.
        Assert.NotNull(Rig.Shell.Keyboard);

        Rig.Shell.Keyboard!.Value.Submitted(code);
        // A good code typed after it is the bad one's witness: once its follow has reached the list, anything the
        // bad one started has had its turn, however late the answers come.
        Rig.Tap(Part(page, "FriendCodeButton1"));
        Rig.Shell.Keyboard!.Value.Submitted(GoodCode);
        WaitUntilListed(page, GoodCodeId);

        // Checks the manager's list as well as the page, so a bad code's friend that was added but
        // not drawn would be noticed too.
        Assert.Equal(["ace", GoodCodeId], Social.allFriends.Select(f => f.profileID));
        Assert.Equal(["ace", GoodCodeId], Listed(page));
    }

    [Fact]
    public void AGoodFriendCodeFollowsAndTheListShowsTheNewFriend()
    {
        QRWElement page = OpenPage();
        Rig.Tap(Part(page, "FriendCodeButton1"));

        Rig.Shell.Keyboard!.Value.Submitted(GoodCode);
        WaitUntilListed(page, GoodCodeId);

        Assert.Equal([GoodCodeId], Listed(page));
    }

    // A follow's list is refilled once the followed player's profile is answered, which is no fixed frame.
    private void WaitUntilListed(QRWElement page, string id) =>
        Rig.Game.Host.StepUntil(() => Listed(page).Contains(id), "the list to show " + id, maxFrames: 600);
}
