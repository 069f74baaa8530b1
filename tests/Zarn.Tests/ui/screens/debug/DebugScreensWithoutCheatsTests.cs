using Framework.Localization;
using Framework.UI;
using QuorWin;
using Zarn.Debug;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Social;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.debug;

/// <summary>
/// A world without cheats that opens the debug screens anyway (no build can: only a test world) finds every handler
/// doing nothing: each element of each screen tapped, the player, the chests, the mail, the objectives, the pop-ups,
/// the language, the draft and the open screens stay as they were.
/// </summary>
public sealed class DebugScreensWithoutCheatsTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly DebugScreensRig _rig;

    public DebugScreensWithoutCheatsTests(ShippedContent content) => _rig = new DebugScreensRig(content, cheats: false);

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("DebugMenu", DebugScreens.Layer)]
    [InlineData("DebugLanguage", DebugScreens.Layer)]
    [InlineData("DebugObjective", DebugScreens.Layer)]
    [InlineData("DebugPopUp", DebugScreens.Layer)]
    [InlineData("DebugNewsFeed", DebugScreens.Layer)]
    [InlineData("DebugClub", DebugScreens.Layer)]
    [InlineData("DebugLightWall", DebugScreens.Layer)]
    [InlineData("Production", DebugScreens.Layer)]
    [InlineData("UnitGenerator", DebugScreens.Layer)]
    [InlineData("Cheat", DebugScreens.Layer)]
    [InlineData("DebugRemoteNotification", 0)]
    public void EveryTapOnTheScreenChangesNothing(string window, int layer)
    {
        User player = DebugScreensRig.Player;
        QRWContainer screen = _rig.Open(window, layer);
        // State a tap would visibly change: cached refresh dates to clear or move, a club to post a counter for.
        CustomCacheManager.Instance.lastChatRefreshDate = new DateTime(2031, 1, 1);
        CustomCacheManager.Instance.lastNewsRefreshDate = new DateTime(2031, 1, 2);
        Zarn.Social.Clubs.ClubManager.Instance.playerGroupID = "g1";
        string before = Snapshot();

        foreach (QRWElement element in Tree(screen).ToList())
        {
            if (!element.IsDestroyed) element.OnClick();
        }
        _rig.Steps(60);

        Assert.Same(player, User.Instance);
        Assert.Equal(before, Snapshot());
        Assert.Equal(window, UIManager.GetTopScreenName(layer));
    }

    // The menus' shared close button closes any window in any build: it is no debug handler.
    private static IEnumerable<QRWElement> Tree(QRWElement element)
    {
        if (element.Id == "CloseButton") yield break;
        yield return element;
        if (element is not QRWContainer container) yield break;
        foreach (QRWElement child in container.Children.ToList())
        foreach (QRWElement below in Tree(child)) yield return below;
    }

    private static string Snapshot()
    {
        User p = User.Instance!;
        ChestManager chests = ChestManager.Instance!;
        return string.Join("|",
            p.coins, p.diamonds, p.trophies, p.xp, p.level, p.arenaLevel, p.numberOfPratice, p.numberOfOnlineGame,
            p.numberOfDifferentPlayDay, p.uiLeanLevel, p.debugOptions, p.debugHourOffset, p.allReviews.Count,
            string.Join(",", p.allUnits.Values.Select(u => $"{u.level}/{u.collected}/{u.unlocked}")),
            chests.chestCycleIndex, chests.allChests?.Count, LocalizationManager.Instance.CurrentLanguage,
            ObjectiveManager.Instance.allObjectives?.Count, PopUpManager.Instance.allPopUp?.Count,
            MailManager.Instance.allPendingMail?.Count, UnitGenerator.Current.units.Count, Options.Cheats.noScore,
            Zarn.Platform.StoreManager.Instance.ApprovesPurchases,
            UIManager.GetTopScreenName(0), UIManager.GetTopScreenName(-2), UIManager.IsOpened("MainMenu"),
            CustomCacheManager.Instance.lastChatRefreshDate.Ticks, CustomCacheManager.Instance.lastNewsRefreshDate.Ticks,
            SocialManager.Instance.allFriends.Count, SocialManager.Instance.allNewsFeedMessages.Count,
            SocialManager.Instance.postedScores.Count);
    }
}
