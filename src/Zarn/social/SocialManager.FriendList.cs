using System.Text.Json.Serialization;
using Framework.UI;
using QuorWin;
using Zarn.Game;

namespace Zarn.Social;

// The friend list on the friends page, and the profile suggested there to follow.
public sealed partial class SocialManager
{
    public const string FriendCardWindow = "FriendCard";
    public const string FriendModelCardWindow = "FriendModelCard";
    public const string FriendListScreen = "FriendList";

    /// <summary>The scroll area the friend list was last drawn in; none until a friends page opens.</summary>
    [JsonIgnore]
    public QRWScrollArea? friendScrollArea { get; private set; }

    /// <summary>
    /// Empties the area and fills it with one "FriendCard" per friend, the highest saved score first (equal scores
    /// keep the list's order), scrolled to the top. An element that is no scroll area is left as it was.
    /// </summary>
    public void RegisterFriendList(QRWElement? area)
    {
        if (area is not QRWScrollArea scroll) return;
        // A recycling area takes the new list in place: cards destroyed just before it binds again would still
        // count in its content's bounds and scroll it past every card.
        if (!scroll.UseOptimisation) UIUtils.ClearContainer(scroll);
        friendScrollArea = scroll;
        // OrderByDescending is stable: friends with equal scores keep their order in the list.
        List<object> friends = allFriends.OrderByDescending(static f => f.score).Cast<object>().ToList();
        var info = new ScrollElementInfo();
        info.AddTemplate(typeof(FriendModel), FriendCardWindow);
        scroll.BindData(friends, info);
        scroll.Update();
        scroll.ScrollToTop();
    }

    /// <summary>
    /// Binds the friends who play to the scroll area on "FriendModelCard" cards, the most trophies first (equal
    /// counts keep the list's order), scrolled to the top. An element that is no scroll area is left as it was.
    /// </summary>
    public void DrawAllPlayingFriendOnElement(QRWElement? sender)
    {
        if (sender is not QRWScrollArea area) return;
        List<object> friends = allFriends.Where(static f => f.isPlaying)
            .OrderByDescending(static f => f.trophyPoints).Cast<object>().ToList();
        var info = new ScrollElementInfo();
        info.AddTemplate(typeof(FriendModel), FriendModelCardWindow);
        area.BindData(friends, info);
        area.Update();
        area.ScrollToTop();
    }

    /// <summary>Shows the friend list screen on the page layer.</summary>
    public void DisplayFriendMenu() => UIManager.SwitchScreen(FriendListScreen, 0);

    /// <summary>A profile of the in-memory profile cache drawn at random; none while the cache is empty.</summary>
    public ProfileModel? GetSuggestedProfileToFollow()
    {
        if (allCachedProfile.Count == 0) return null;
        return allCachedProfile.Values.ElementAt(Random.Range(0, allCachedProfile.Count));
    }
}
