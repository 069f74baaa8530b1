/*
 * Checks how CommandLine.Parse turns a run's argument list into options and how InputScript.Parse
 * turns script lines into actions. Both are called directly, with no game started, so a test sees
 * just the returned value or the ArgumentException. Good input is compared by value; bad input is
 * checked through a fragment of the message, so rewording a message in the parsers can break rows
 * here. Parsed actions go through InputActionComparer, which also looks inside their path lists.
 */
using Zarn.App;
using Zarn.Desktop;

namespace Zarn.Tests.desktop;

/// <summary>The switches of scripted runs and input scripts, read as a run gives them; bad values are errors naming
/// the switch or the line.</summary>
public sealed class CommandLineTests
{
    [Fact]
    public void TheBattleSwitchesReadTogether()
    {
        var options = CommandLine.Parse(
            ["--duel", "room7", "--auto", "--end-after", "10", "--leave-results", "--relay", "127.0.0.1:6001"]);

        // The switches come in mixed order, and --auto and --leave-results take no value: the
        // argument after each must still be read as a switch.
        Assert.Equal(("room7", true, 10f, true), (options.Duel, options.Auto, options.EndAfterSeconds,
            options.LeaveResults));
        Assert.Equal(new RelayEndpoint("127.0.0.1", 6001), options.Relay);
        // It is --duel that starts the battle here; --auto alone leaves StartsBattle false.
        Assert.True(options.StartsBattle);
        Assert.False(CommandLine.Parse(["--auto"]).StartsBattle);
        // Without a battle of their own, the battle switches follow those the menus start.
        Assert.True(CommandLine.Parse(["--auto"]).FollowsBattle);
        Assert.True(CommandLine.Parse(["--end-after", "5"]).FollowsBattle);
        Assert.False(CommandLine.Parse(["--frames", "5"]).FollowsBattle);
        // Seconds may be a fraction, unlike frames, seeds and the two waits, which are whole
        // numbers.
        Assert.Equal(0.5f, CommandLine.Parse(["--battle", "Normal", "--end-after", "0.5"]).EndAfterSeconds);
        Assert.Equal(-42, CommandLine.Parse(["--seed", "-42"]).Seed);
        // A seed left out is null rather than 0, so a caller can tell it from any number given,
        // negative ones included.
        Assert.Null(CommandLine.Parse(["--auto"]).Seed);
        Assert.Equal(5, CommandLine.Parse(["--mail-poll", "5"]).MailPollSeconds);
        Assert.Null(CommandLine.Parse(["--auto"]).MailPollSeconds);
        Assert.Equal(60, CommandLine.Parse(["--search-wait", "60"]).SearchWaitSeconds);
    }

    /// <summary>
    /// A null value leaves the switch as the last argument; an empty or blank one is passed on and
    /// must count as missing too. Several rows sit just past a limit: 2147483648 is one more than
    /// an int holds, 65536 one more than the highest port, 1e39 is beyond a float's range of about
    /// 3.4e38, and the long room name has 138 bytes where 128 are allowed.
    /// </summary>
    [Theory]
    [InlineData("--end-after", "0", "--end-after")]
    [InlineData("--end-after", "-3", "--end-after")]
    [InlineData("--end-after", "soon", "--end-after")]
    [InlineData("--end-after", "NaN", "--end-after")]
    [InlineData("--relay", "127.0.0.1", "HOST:PORT")]
    [InlineData("--relay", "127.0.0.1:0", "HOST:PORT")]
    [InlineData("--duel", null, "--duel needs a value")]
    [InlineData("--seed", "1.5", "--seed needs a whole number")]
    [InlineData("--seed", "99999999999", "--seed needs a whole number")]
    [InlineData("--seed", "", "--seed needs a value")]
    [InlineData("--frames", "0", "--frames needs a positive")]
    [InlineData("--frames", "-1", "--frames needs a positive")]
    [InlineData("--frames", "2147483648", "--frames needs a positive")]
    [InlineData("--frames", "1e3", "--frames needs a positive")]
    [InlineData("--end-after", "Infinity", "--end-after")]
    [InlineData("--end-after", "1e39", "--end-after")]
    [InlineData("--relay", "127.0.0.1:65536", "HOST:PORT")]
    [InlineData("--relay", ":5056", "HOST:PORT")]
    [InlineData("--relay", "127.0.0.1:-1", "HOST:PORT")]
    [InlineData("--link", "no/scheme", "--link needs an absolute address")]
    [InlineData("--screenshot", "", "--screenshot needs a value")]
    [InlineData("--data", " ", "--data needs a value")]
    [InlineData("--scene", "", "--scene needs a value")]
    [InlineData("--battle", "", "--battle needs a value")]
    [InlineData("--extra", "", "--extra needs a value")]
    [InlineData("--duel", "", "--duel needs a value")]
    [InlineData("--frames", null, "--frames needs a value")]
    [InlineData("--data", null, "--data needs a value")]
    [InlineData("--duel", "a room name far longer than the relay takes, a room name far longer than the relay takes, "
                          + "a room name far longer than the relay takes, end", "at most 128 bytes")]
    [InlineData("--font-tester", "KLINGON", "needs a language name")]
    [InlineData("--font-tester", "1", "needs a language name")]
    [InlineData("--mail-poll", "0", "--mail-poll needs a positive")]
    [InlineData("--mail-poll", "2.5", "--mail-poll needs a positive")]
    [InlineData("--search-wait", "0", "--search-wait needs a positive")]
    public void ABadValueIsAnErrorNamingIt(string name, string? value, string message)
    {
        string[] args = value == null ? [name] : [name, value];

        // Assert.Throws takes the exact type: an exception derived from ArgumentException, such as
        // ArgumentOutOfRangeException, would fail the test.
        Assert.Contains(message, Assert.Throws<ArgumentException>(() => CommandLine.Parse(args)).Message);
    }

    // The tests' build has no cheats: its switches are refused before any value is read.
    [Theory]
    [InlineData("--qa-bot", "3")]
    [InlineData("--qa-report", "report.jsonl")]
    [InlineData("--qa-duration", "20")]
    [InlineData("--device-info", null)]
    [InlineData("--font-tester", "FRENCH")]
    [InlineData("--remote-port", "5099")]
    public void TheQaSwitchesNeedABuildWithCheats(string name, string? value)
    {
        string[] args = value == null ? [name] : [name, value];

        // The whole message is compared, so it must open with the switch as typed. FRENCH is a
        // name the language check accepts, where KLINGON in the test above is refused for its
        // name.
        Assert.Equal($"{name} needs a build with cheats (-p:ZarnCheats=true).",
            Assert.Throws<ArgumentException>(() => CommandLine.Parse(args)).Message);
    }

    /// <summary>
    /// Both values are good by themselves: the refusal comes from the pair, so it has to be made
    /// with both switches known.
    /// </summary>
    [Fact]
    public void ABattleAndADuelAtOnceAreRefused() =>
        Assert.Contains("one of them", Assert.Throws<ArgumentException>(
            () => CommandLine.Parse(["--battle", "Normal", "--duel", "room"])).Message);

    [Fact]
    public void HoldingThePauseForALeadNeedsThePauseItHolds()
    {
        // No battle switch is needed beside the pair, as both also apply to a battle started from
        // the menus.
        Assert.True(CommandLine.Parse(["--end-on-lead", "--end-after", "8"]).EndOnLead);
        Assert.False(CommandLine.Parse(["--end-after", "8"]).EndOnLead);
        Assert.Contains("give --end-after S too", Assert.Throws<ArgumentException>(
            () => CommandLine.Parse(["--battle", "Normal", "--end-on-lead"])).Message);
    }

    [Fact]
    public void StampedShotsGoInFrameOrderBesideTheLastFramesShot()
    {
        // A path may hold an @ in a folder name: "/tmp/a@b/a.png@5" is split at its last @ into
        // the path and frame 5, while "/tmp/x@y/last.png" is a path without a stamp. Of the two
        // unstamped paths the later one wins, so end.png is dropped.
        var options = CommandLine.Parse(["--screenshot", "b.png@40", "--screenshot", "end.png", "--input", "run.txt",
            "--screenshot", "/tmp/a@b/a.png@5", "--screenshot", "/tmp/x@y/last.png"]);

        // Frame 5 comes before frame 40 although b.png@40 was given first.
        Assert.Equal([new StampedShot("/tmp/a@b/a.png", 5), new StampedShot("b.png", 40)], options.Shots);
        Assert.Equal(("/tmp/x@y/last.png", "run.txt", true), (options.ScreenshotPath, options.InputFile,
            options.IsScripted));
        // A last-frame screenshot alone does not make a run scripted.
        Assert.False(CommandLine.Parse(["--screenshot", "end.png"]).IsScripted);
    }

    /// <summary>
    /// Text, a negative number or nothing after the @ is refused rather than taken as part of a
    /// file name, and so is a stamp without a path.
    /// </summary>
    [Theory]
    [InlineData("shot.png@soon")]
    [InlineData("shot.png@-3")]
    [InlineData("shot.png@")]
    [InlineData("@12")]
    public void ABadFrameStampIsRefused(string shot) =>
        Assert.Contains("PATH@FRAME", Assert.Throws<ArgumentException>(
            () => CommandLine.Parse(["--screenshot", shot])).Message);

    [Fact]
    public void AnInputScriptReadsItsActionsInFrameOrderSkippingCommentsAndBlankLines()
    {
        // The hash ends an action's text, and spaces around the text are cut while those inside it
        // stay: "Hello  my tap friends" keeps its double space.
        var actions = InputScript.Parse(
        [
            "# the shop, then the profile",
            "60 drag MainMenu/SiderBar/ShopButton MainMenu/SiderBar/ProfileButton 30",
            "",
            "10 tap MainMenu/SiderBar/ShopButton   # a tap",
            "10 hold MainMenu/SiderBar/ProfileButton/Container3 12",
            "70 type  Hello  my tap friends  # typed",
            "65 wait-log [Online] Mail received: kind mail",
        ]);

        Assert.Equal(
        [
            new InputAction(10, "tap", ["MainMenu/SiderBar/ShopButton"], 0, 4),
            new InputAction(10, "hold", ["MainMenu/SiderBar/ProfileButton/Container3"], 12, 5),
            new InputAction(60, "drag", ["MainMenu/SiderBar/ShopButton", "MainMenu/SiderBar/ProfileButton"], 30, 2),
            new InputAction(65, "wait-log", [], 0, 7, "[Online] Mail received: kind mail"),
            new InputAction(70, "type", [], 0, 6, "Hello  my tap friends"),
        ], actions, InputActionComparer.Instance);
    }

    [Theory]
    [InlineData("ten tap MainMenu", "line 1: bad frame stamp 'ten'")]
    [InlineData("-1 tap MainMenu", "line 1: bad frame stamp '-1'")]
    [InlineData("5 press MainMenu", "line 1: unknown action 'press'")]
    [InlineData("5", "line 1: unknown action ''")]
    [InlineData("5 tap", "line 1: 'tap' takes 1 values")]
    [InlineData("5 hold MainMenu", "line 1: 'hold' takes 2 values")]
    [InlineData("5 hold MainMenu 0", "line 1: bad frame count '0'")]
    [InlineData("5 drag MainMenu/A MainMenu/B x", "line 1: bad frame count 'x'")]
    [InlineData("5 drag MainMenu/A 3", "line 1: 'drag' takes 3 values")]
    [InlineData("5 type", "line 1: 'type' takes the text")]
    [InlineData("5 tap-until OpenChest OpenChest/Debriefing", "line 1: 'tap-until' takes 3 values")]
    [InlineData("5 wait-log  ", "line 1: 'wait-log' takes what it waits for")]
    public void ABadLineIsRefusedNamingItsNumber(string line, string message) =>
        Assert.Contains(message, Assert.Throws<ArgumentException>(() => InputScript.Parse([line])).Message);

    // The records hold lists, which compare by reference.
    private sealed class InputActionComparer : IEqualityComparer<InputAction>
    {
        public static readonly InputActionComparer Instance = new();

        /// <summary>
        /// A null on either side makes the pair unequal, even when both are null. Paths are
        /// compared one by one in order, so a drag's start and end cannot be swapped unnoticed.
        /// </summary>
        public bool Equals(InputAction? a, InputAction? b) => a is not null && b is not null
            && (a.Frame, a.Verb, a.Frames, a.Line, a.Text) == (b.Frame, b.Verb, b.Frames, b.Line, b.Text)
            && a.Paths.SequenceEqual(b.Paths);

        /// <summary>
        /// Equal actions have equal frames, so the frame alone is a valid hash; actions that share
        /// one are told apart by Equals.
        /// </summary>
        public int GetHashCode(InputAction action) => action.Frame;
    }
}
