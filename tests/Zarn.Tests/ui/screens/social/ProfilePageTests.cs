using QuorData.Scripts;
using QuorWin;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Social;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.shared;

namespace Zarn.Tests.ui.screens.social;

/// <summary>The player's own profile page in the menu: its tabs, its statistics and history, and its edits.</summary>
public sealed class ProfilePageTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly OwnProfileRig _rig;

    public ProfilePageTests(ShippedContent content) => _rig = new OwnProfileRig(content);

    public void Dispose() => _rig.Dispose();

    private static string? Shown => OwnProfileRig.Children(OwnProfileRig.Holder).SingleOrDefault()?.Id;

    private static (string Profile, string Mail) Tints => (
        LeaderboardEntryTests.Hex(OwnProfileRig.Find(OwnProfileRig.Page, "ProfileButton")),
        LeaderboardEntryTests.Hex(OwnProfileRig.Find(OwnProfileRig.Page, "MailButton")));

    private static QRWElement Stats => OwnProfileRig.Find(OwnProfileRig.Holder, "PlayerInfosStats");

    /// <summary>The statistic bars' title and value, by index.</summary>
    private static List<(string? Title, string? Value)> Bars() =>
        OwnProfileRig.Children(OwnProfileRig.Find(Stats, "infoContainer"))
            .Select(b => (OwnProfileRig.Text(OwnProfileRig.Find(b, "title")),
                OwnProfileRig.Text(OwnProfileRig.Find(b, "value"))))
            .ToList();

    [Fact]
    public void TheTabsSwapPageAndTintAndEveryVisitOfThePageLandsOnAFreshProfileTab()
    {
        _rig.OpenProfile();
        QRWElement first = Stats;
        Assert.Equal(("PlayerInfosStats", ("FFFFFF", "9AA8BA")), (Shown, Tints));

        _rig.Tap(OwnProfileRig.Find(OwnProfileRig.Page, "MailButton"));
        Assert.Equal(("PlayerInfosMailBox", ("9AA8BA", "FFFFFF")), (Shown, Tints));
        // A drag on the page ends in a refocus of the page in view (a scroll of the mails does): the tab stays.
        UI_Main_MainMenu_Container1.Pager()!.CallFunction(nameof(UI_Main_MainMenu_Container1.OnDragEnd),
            [Vexel.Vector2.zero, null]);
        _rig.Seconds(1f);
        Assert.Equal(("PlayerInfosMailBox", ("9AA8BA", "FFFFFF")), (Shown, Tints));

        _rig.OpenProfile();
        Assert.Equal(("PlayerInfosStats", ("FFFFFF", "9AA8BA")), (Shown, Tints));
        Assert.True(first.IsDestroyed, "the statistics page was kept rather than made again");

        // The shown tab again makes its page again.
        QRWElement second = Stats;
        _rig.Tap(OwnProfileRig.Find(OwnProfileRig.Page, "ProfileButton"));
        Assert.NotSame(second, Stats);
    }

    [Fact]
    public void TheSixStatisticsAreReadFromThePlayerRecordAndCardsFoundCountsFoundOfAll()
    {
        User player = OwnProfileRig.Player;
        // 53 cards in all: the shipped table's, then copies of its first record under names of their own.
        Framework.Core.ObservableDictionary<string, UnitModel> all = player.allUnits;
        QuorData.UnitData record = all.Values.First().data!;
        for (int i = 0; all.Count < 53; i++) all["Copy" + i] = new UnitModel(record);
        List<UnitModel> cards = all.Values.ToList();
        for (int i = 0; i < cards.Count; i++) cards[i].unlocked = i < 13;
        (player.totalVictories, player.highestTrophiesPoint, player.totalChestOpen) = (21, 1450, 8);
        player.playTime = 3725f;

        _rig.OpenProfile();

        Assert.Equal(
        [
            ("Victories", "21"), ("Cards Found", "13/53"), ("Highest Trophies", "1450"),
            ("Time Played", Framework.Helpers.DateFormatterHelper.FormatDurationInSeconds(3725)),
            ("Chest Opened", "8"), ("Donations", "0"),
        ], Bars());
    }

    [Fact]
    public void TheBattleHistoryShowsOneTilePerBattleNewestFirstAndNoneWithoutBattles()
    {
        _rig.OpenProfile();
        QRWElement tiles() => OwnProfileRig.Find(Stats, "HistoryContainer");
        Assert.Empty(OwnProfileRig.Children(tiles()));

        BattleHistoryManager history = BattleHistoryManager.Instance!;
        foreach (string opponent in new[] { "Oldest", "Middle", "Newest" })
        {
            var battle = new BattleModel
            {
                refID = "Normal", battleResult = GameResult.VICTORY,
                localPlayerOpponentModel = new OpponentModel { userName = "You" },
                opponent = new OpponentModel { userName = opponent },
            };
            battle.Bind();
            history.RegisterBattleHistory(battle);
        }
        _rig.OpenProfile();

        List<QRWElement> shown = OwnProfileRig.Children(tiles());
        Assert.Equal(["Newest", "Middle", "Oldest"],
            shown.Select(t => ((BattleModel)t.DataContext!).opponent!.userName));
        Assert.Equal(["BattleHistoryBar0", "BattleHistoryBar1", "BattleHistoryBar2"], shown.Select(t => t.Id));
        Assert.True(shown[0].Y > shown[1].Y && shown[1].Y > shown[2].Y, "the tiles do not run down from the newest");
    }

    [Theory]
    [InlineData("Nova", "Nova", 1, 1)]
    [InlineData("", null, 0, 0)]
    public void ANameTypedOnThePageRenamesThePlayerAndUploadsTheProfileOnceAndAnEmptyOneChangesNothing(
        string typed, string? expected, int changes, int uploads)
    {
        User player = OwnProfileRig.Player;
        string? before = player.userName;
        int changesBefore = player.numberOfNameChange;
        _rig.OpenProfile();
        int uploadsBefore = _rig.Uploads;

        _rig.Tap(OwnProfileRig.Find(Stats, "ChangeName"));
        _rig.Type(typed);

        Assert.Equal(expected ?? before, player.userName);
        Assert.Equal(changes, player.numberOfNameChange - changesBefore);
        Assert.Equal(uploads, _rig.Uploads - uploadsBefore);
        Assert.Equal(expected ?? before, OwnProfileRig.Text(OwnProfileRig.Find(Stats, "PlayerName1")));
    }

    [Fact]
    public void TheBioShowsAsTypedUploadsAndAnEmptyBioClearsIt()
    {
        _rig.OpenProfile();
        int uploads = _rig.Uploads;
        QRWElement bio = OwnProfileRig.Find(Stats, "Bio");

        _rig.Tap(bio);
        _rig.Type("[FF0000]MainMenu.Collect[-]");

        Assert.Equal("[FF0000]MainMenu.Collect[-]", OwnProfileRig.Player.bio);
        Assert.Equal(("[FF0000]MainMenu.Collect[-]", false),
            Zarn.Tests.ui.screens.club.ClubRig.DrawnText(OwnProfileRig.Find(Stats, "BioLabel")));
        _rig.Tap(bio);
        _rig.Type("");
        Assert.Equal((string.Empty, 2), (OwnProfileRig.Player.bio, _rig.Uploads - uploads));
    }

    // A bare 22-character code in a green field beside the video channel read as a stray identifier: the tile
    // names what it holds above the code, both inside the tile and apart.
    [Fact]
    public void TheFriendCodeShowsUnderItsCaption()
    {
        SocialManager.Instance.cachedProfileID = OwnProfileRig.OwnId;
        _rig.OpenProfile();
        QRWElement tile = OwnProfileRig.Find(Stats, "FriendCodeButton");
        QRWElement code = OwnProfileRig.Find(tile, "FriendCode"), caption = OwnProfileRig.Find(tile, "FriendCodeCaption");

        Assert.Equal((SocialManager.ToShortString(OwnProfileRig.OwnId), "FRIEND CODE"),
            (OwnProfileRig.Text(code), OwnProfileRig.Shown(caption)));
        Assert.True(caption.Visible && code.Visible);
        Vexel.Rect box = DrawnRect.In(tile, tile), above = DrawnRect.In(tile, caption), below = DrawnRect.In(tile, code);
        Assert.False(DrawnRect.Overlap(above, below), $"the caption at {above} overlaps the code at {below}");
        Assert.True(above.yMin >= below.yMax - 1e-3f, "the caption is not above the code");
        Assert.All([above, below], part => Assert.True(part.yMin >= box.yMin && part.yMax <= box.yMax, part + " leaves " + box));
    }

    [Theory]
    [InlineData("https://youtu.be/abcdefghijk", "https://youtu.be/abcdefghijk", 1)]
    [InlineData("javascript:alert(1)", "", 0)]
    [InlineData("https://evil.example/watch?v=abcdefghijk", "", 0)]
    public void OnlyAVideoSiteLinkIsKeptAsTheChannelAndItOpensOnlyOnceConfirmed(string typed, string kept,
        int uploads)
    {
        _rig.OpenProfile();
        int before = _rig.Uploads;
        QRWElement channel = OwnProfileRig.Find(Stats, "Container4");

        _rig.Tap(channel);
        _rig.Type(typed);

        Assert.Equal(kept, OwnProfileRig.Player.videoChannel ?? string.Empty);
        Assert.Equal(uploads, _rig.Uploads - before);
        QRWElement icon = OwnProfileRig.Find(Stats, "VideoIcon");
        Assert.Equal(kept.Length > 0 ? kept : null, icon.DataContext);
        _rig.Tap(icon);
        Assert.Equal(kept.Length > 0, Framework.UI.UIManager.IsOpened(Zarn.UI.GameInterface.GenericPopupWindow));
        Assert.Empty(_rig.Opened);
    }
}
