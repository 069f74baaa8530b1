using Framework.UI;
using QuorWin;
using Vexel.UI;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.social;

/// <summary>
/// A page the fan-base menu shows after it opened draws over the menu: its scroll area's panel is numbered above
/// the menu's own, as the page it opened on is.
/// </summary>
public sealed class FanBasePageDepthTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly FeedScreenRig _rig;

    public FanBasePageDepthTests(ShippedContent content)
    {
        _rig = new FeedScreenRig(content);
        FeedScreenRig.Follow("mira", "tomas");
        _rig.RefreshFeed();
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(new[] { "FriendButton", "FeedButton" }, "FriendNewsFeed")]
    [InlineData(new[] { "TopStoriesButton" }, "NewsFeedTopStories")]
    [InlineData(new[] { "TopStoriesButton", "FriendButton", "FeedButton" }, "FriendNewsFeed")]
    public void APageShownByATabDrawsItsRowsOverTheMenu(string[] tabs, string page)
    {
        QRWContainer menu = UIManager.SwitchScreen("FanBaseMenu", 0)!;
        _rig.Frames(5);
        int menuDepth = menu.UIGameObjectPanel!.depth;

        foreach (string tab in tabs) _rig.Tap(FeedScreenRig.Find(menu, tab));
        _rig.Frames(5);

        QRWElement shown = FeedScreenRig.Find(menu, "Holder/" + page);
        UIPanel[] panels = shown.UIGameObject!.GetComponentsInChildren<UIPanel>(true);
        Assert.NotEmpty(panels);
        Assert.All(panels, p => Assert.True(p.depth > menuDepth, $"a panel at {p.depth}, the menu at {menuDepth}"));
        Assert.NotEmpty(FeedScreenRig.Rows(shown));
    }
}
