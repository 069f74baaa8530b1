/*
 * Runs the game's pop-up scripts over minimal windows instead of the shipped layouts. OpenHost
 * registers every pop-up, the "UnitRoleBar" row window and a host screen; a test then creates a
 * pop-up, or an opener that shows one, inside the host's holder. Gestures are played by calling
 * the script functions by name and stepping frames of 0.02 s between them. The recording shell
 * keeps the cues that showing and hiding ask for.
 */
using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Screens;
using Zarn.Tests.ui.screens.shared;
using Zarn.Tests.ui.toolkit.windows;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>
/// The help pop-ups built over small layouts: their entries word for word, the rows spread over "Area", and the
/// hold gesture of every opener built so far.
/// </summary>
public sealed class HelpPopUpTests : WindowTestBase
{
    private readonly RecordingShell _shell = new();

    public HelpPopUpTests()
    {
        Framework.Core.SystemUpdater.Initialize(null);
        // The scripts reach the shell through this static, so it must be replaced before any
        // window is built.
        ScreenShell.Current = _shell;
    }

    private static readonly string[] PopUps =
    [
        "ArenaRewardChestCycleInfos", "BarLevelInfos", "FindNewUnitsInfos", "HowToUpgradeInfos", "JokerInfos",
        "MissionInfos", "UnitRoleInfos",
    ];

    /// <summary>
    /// Registers the windows before opening the host, because pop-ups and rows are created from
    /// them by id. The "Area" is 600 wide, which fixes the row positions expected below. The host's
    /// first child, the holder, is where tests put their elements.
    /// </summary>
    private QRWContainer OpenHost()
    {
        var windows = PopUps.Select(id => Win(id, Model<QRWContainerModel>("Container1",
                script: "@UI_Widgets_" + id + "_Container1",
                children: Model<QRWContainerModel>("Area", width: 600f, height: 100f))))
            .Append(Win("UnitRoleBar", Model<QRWContainerModel>("Container1",
                script: "@UI_Widgets_UnitRoleBar_Container1",
                children: [Model<QRWLabelModel>("title"), Model<QRWLabelModel>("text")])))
            .Append(Window("Host", Model<QRWContainerModel>("Holder", width: 800f, height: 600f)))
            .ToList();
        Windows.RegisterWindow(windows, "test");
        return UIManager.OpenScreen("Host", 0)!;
    }

    private static QRWContainerModel Win(string id, QRWElementModel content) => new() { Id = id, Children = [content] };

    /// <summary>
    /// Takes only the area's direct children with the row's id prefix, in child order, so other
    /// children would not count as rows.
    /// </summary>
    private static List<QRWElement> Rows(QRWElement popup) =>
        ((QRWContainer)popup.FindChild("Area", true)!).Children.Where(c => c.Id!.StartsWith("UnitRoleBar", StringComparison.Ordinal))
            .ToList();

    private static string Text(QRWElement row, string label) => ((QRWLabel)row.FindChild(label, true)!).Text ?? "";

    /// <summary>
    /// Each array is a flat run of title and text pairs, so four strings mean two rows. Texts are
    /// compared exactly, so a change of wording in a pop-up has to be made here too.
    /// </summary>
    public static TheoryData<string, string[]> Entries => new()
    {
        { "ArenaRewardChestCycleInfos", ["CYCLE", "Free chest are given according to a fixed cycle",
            "ARENA", "The higher you climb the arena the better are the rewards"] },
        { "BarLevelInfos", ["EFFECT", "Increase Main Tower and bunker HP", "INCREASE?", "Upgrade your cards to earn XP"] },
        { "FindNewUnitsInfos", ["CHEST", "Open chests to find new units.",
            "SHOP", "Every day you can buy differents cards from the shop."] },
        { "HowToUpgradeInfos", ["WHEN", "You can upgrade your card once you've collected the required amount",
            "HOW", "Open chest to collect the required cards", "REWARD", "Your card will be stronger and you'll win XP"] },
        { "JokerInfos", ["USAGE", "Joker can be used to replace any card you don't want",
            "LIMIT", "Card will be replaced by similar rarity card"] },
        { "MissionInfos", ["MEDALS", "Earn medals to open this chest", "USAGE", "You can complete up to 3 missions per day",
            "INFO", "New missions will appear the next day"] },
        { "UnitRoleInfos", ["ATTACK", "Go forward and attack opponent targets.",
            "DEFENSE", "Stay in back and protect the bunkers.", "CAMP", "Stay in back and protect the main tower.",
            "CENTER", "Stay in middle and control bridges.", "WILD", "Can go anywhere in the arena randomly."] },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void EachPopUpShowsItsEntriesWordForWordInOrder(string window, string[] entries)
    {
        QRWElement popup = UIUtils.CreateElement(OpenHost()[0], window)!;

        List<QRWElement> rows = Rows(popup);
        // Row ids carry an index from 0: the ten strings of "UnitRoleInfos" give UnitRoleBar0 to
        // UnitRoleBar4.
        Assert.Equal(Enumerable.Range(0, entries.Length / 2).Select(i => "UnitRoleBar" + i), rows.Select(r => r.Id));
        Assert.Equal(entries, rows.SelectMany(r => new[] { Text(r, "title"), Text(r, "text") }));
        // Even positions hold the titles, and each row must have its title as data context.
        Assert.Equal(entries.Where((_, i) => i % 2 == 0), rows.Select(r => r.DataContext as string));
    }

    /// <summary>
    /// X counts from the middle of the area. Three rows share 600 as parts of 200, with centres at
    /// -300 + 100 = -200, 0 and 200; two rows get parts of 300 and sit at -150 and 150.
    /// </summary>
    [Theory]
    [InlineData("BarLevelInfos", new[] { -150f, 150f })]
    [InlineData("MissionInfos", new[] { -200f, 0f, 200f })]
    [InlineData("UnitRoleInfos", new[] { -240f, -120f, 0f, 120f, 240f })]
    public void RowsSitAtTheCentresOfEqualPartsOfTheArea(string window, float[] xs)
    {
        QRWElement popup = UIUtils.CreateElement(OpenHost()[0], window)!;

        List<QRWElement> rows = Rows(popup);
        // Rounded to three decimals so float error in the division does not fail the comparison.
        Assert.Equal(xs, rows.Select(r => MathF.Round(r.X, 3)));
    }

    [Fact]
    public void CloseDestroysThePopUp()
    {
        QRWElement popup = UIUtils.CreateElement(OpenHost()[0], "JokerInfos")!;

        popup.CallFunction("Close", []);
        Frame();

        Assert.True(popup.IsDestroyed);
    }

    // Opener script, the pop-up it shows, its delay in frames of 0.02 s, the cues of showing and hiding.
    public static TheoryData<string, string, int, string[]> Openers => new()
    {
        { "UI_Main_TopLayer_Container1_SiderBar_ProfileButton_Container3_BarLevel", "BarLevelInfos", 5, [] },
    };

    /// <summary>
    /// The host comes first, since opening it registers the pop-up windows that the opener's script
    /// will ask for.
    /// </summary>
    private QRWElement Opener(string script)
    {
        QRWContainer host = OpenHost();
        Windows.RegisterWindow([Window("OpenerWindow", Model<QRWContainerModel>("Opener", script: "@" + script))],
            "openers");
        return UIUtils.CreateElement(host[0], "OpenerWindow")!;
    }

    /// <summary>
    /// The opener keeps its current pop-up under "quickDef"; the result is null when nothing has
    /// been shown.
    /// </summary>
    private static QRWElement? Shown(QRWElement opener) => opener.Get("quickDef") as QRWElement;

    private static void Press(QRWElement opener) => opener.CallFunction("OnDragStart", [Vector2.zero, null]);

    [Theory]
    [MemberData(nameof(Openers))]
    public void AReleaseWithinTheDelayShowsNothing(string script, string window, int delayFrames, string[] cues)
    {
        QRWElement opener = Opener(script);

        Press(opener);
        // With a delay of 5 the release comes after 3 frames. The 10 frames that follow run well
        // past the delay, so a display that was not called off would show up.
        Frame(delayFrames - 2);
        opener.CallFunction("OnDragEnd", [Vector2.zero, null]);
        Frame(10);

        Assert.Null(Shown(opener));
        Assert.Null(opener.FindChild(window, true));
        Assert.DoesNotContain(_shell.Cues, c => cues.Any(c.StartsWith));
    }

    [Theory]
    [MemberData(nameof(Openers))]
    public void AHoldShowsThePopUpAndSlidingOffHidesItAtOnce(string script, string window, int delayFrames,
        string[] cues)
    {
        QRWElement opener = Opener(script);

        Press(opener);
        // One frame beyond the delay, so the pop-up must be up by now.
        Frame(delayFrames + 1);
        QRWElement popup = Shown(opener)!;
        Assert.Equal(window, popup.Id);
        Assert.NotEmpty(Rows(popup));
        opener.CallFunction("OnDragOutTarget", [Vector2.zero]);

        // Checked without stepping a frame: sliding off has to destroy the pop-up within the call
        // itself.
        Assert.True(popup.IsDestroyed);
        // Only the part of a cue before '@' is compared, in order; an empty list demands that
        // neither showing nor hiding gives a cue.
        Assert.Equal(cues, _shell.Cues.Select(c => c.Split('@')[0]));
    }

    [Theory]
    [MemberData(nameof(Openers))]
    public void ANewDisplayReplacesTheOldPopUp(string script, string window, int delayFrames, string[] cues)
    {
        QRWElement opener = Opener(script);
        Press(opener);
        Frame(delayFrames + 1);
        QRWElement first = Shown(opener)!;

        // Called directly while the first pop-up is still up, which skips the hold and its delay.
        opener.CallFunction("DisplayText", []);

        Assert.True(first.IsDestroyed);
        Assert.Equal(window, Shown(opener)!.Id);
        Assert.False(Shown(opener)!.IsDestroyed);
        Assert.NotNull(cues);
    }
}
