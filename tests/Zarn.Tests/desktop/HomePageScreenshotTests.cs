using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Zarn.Tests.desktop;

/// <summary>
/// The start-up splash and the home page under Xvfb, from the prepared saves, frames counted from the main menu's
/// opening frame (the splash: from its scene's first). On 1280 × 720 the layout (760 high) shows 0.947 pixels per
/// unit: the splash's bar covers x 413–867, y 538–561, its percentage below it; the home page's practice or battle
/// button x 470–810, y 275–369, the practice bar y 388–423 with its count at its centre, the arena picture x 233–420,
/// y 260–383, the four chest slots x 236–405, 449–618, 662–831 and 875–1044 from y 465; the level, coin and diamond
/// bars on the right stand at rows 208, 265 and 321 (their numbers at x 1120–1200); the tab bar's battle tab on
/// row 360 at its left end.
/// </summary>
public sealed class HomePageScreenshotTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private static readonly (int R, int G, int B) Background = (42, 77, 122);
    private static readonly (int R, int G, int B) ButtonGreen = (63, 174, 73);
    private static readonly (int R, int G, int B) SlotFace = (30, 40, 58);
    private static readonly (int R, int G, int B) SelectedTab = (250, 214, 5);
    // The selected tab through the tab bar dimmed to 0.2 over the background.
    private static readonly (int R, int G, int B) DimmedSelectedTab = (84, 105, 99);
    private static readonly int[] Slots = [320, 533, 747, 960];

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-home-").FullName;
    private readonly PreparedSaveFolders _saves;

    public HomePageScreenshotTests(PreparedSaveFolders saves) => _saves = saves;

    [XvfbFact]
    public void TheSplashShowsItsBarPartFilledWithTheStartUpsPercentage()
    {
        ScreenshotPixels shot = ScreenshotPixels.ShootSceneFrame(_folder, "SplashCheck", 60);

        // Held at 0.4: the bar's green ends 40 % along it, at x 594.
        shot.AssertNear(430, 549, ButtonGreen);
        shot.AssertNear(580, 549, ButtonGreen);
        Assert.True(shot.Count(610, 542, 860, 557, IsGreen) == 0, "the bar's green runs past 40 %");
        Assert.True(shot.Count(600, 566, 680, 592, IsLight) > 80, "the percentage under the bar");
    }

    [XvfbFact]
    public void ANewPlayerSeesThePracticeButtonItsFirstOfFiveADimmedTabBarAndTheHandOverTheButton()
    {
        // The page's first look comes during start-up, before the menu's opening frame, so the hand's delay is not
        // counted here: well after it, the hand is there over the practice button.
        Run(PreparedSaves.NewPlayer, null, ("veiled", 150));

        var veiled = Shot("veiled");
        // The button pulses under the hand between its green and white, so the shot can land anywhere on that way:
        // green stays the largest channel, bright, where the page behind is blue.
        Assert.True(veiled.Count(475, 280, 530, 365, p => p.G > 150 && p.G >= p.R && p.G >= p.B) > 3000,
            "the button");
        Assert.True(veiled.Count(600, 393, 680, 415, IsLight) > 40, "the practice bar's 1/5");
        veiled.AssertNear(40, 360, DimmedSelectedTab);
        Assert.True(veiled.Count(536, 300, 552, 345, IsWhite) > 60, "the focus ring at the button's left");
    }

    [XvfbFact]
    public void PastThePracticesTheHomePageShowsTheArenaTheBattleButtonFourSlotsAndTheBars()
    {
        Run(PreparedSaves.FivePractices, null, ("home", 100));

        var home = Shot("home");
        // Between the selected tab (to x 302) and the battle button (from x 469).
        Assert.True(home.Count(312, 288, 456, 356, p => !Near(p, Background)) > 8000, "the arena picture");
        Assert.True(home.Count(303, 262, 307, 383, p => !Near(p, Background)) < 20, "the arena picture clears the tab");
        home.AssertNear(520, 300, ButtonGreen);
        Assert.True(home.Count(560, 300, 720, 340, IsWhite) > 300, "the battle button's caption");
        foreach (int x in Slots) home.AssertNear(x, 490, SlotFace);
        home.AssertNear(427, 490, Background);
        foreach (int row in new[] { 208, 265, 321 })
        {
            Assert.True(home.Count(1115, row - 14, 1205, row + 14, IsWhite) > 40, $"the bar's number on row {row}");
        }
        home.AssertNear(40, 360, SelectedTab);
    }

    [XvfbFact]
    public void WithTheRelayOnLoopbackATapOnTheBattleButtonTakesTheWaitingLook()
    {
        Run(PreparedSaves.FivePractices, "home-online.input", ("waiting", 160));

        var waiting = Shot("waiting");
        // The tab bar and the button are hidden, the cancel button shown under the waiting text.
        waiting.AssertNear(40, 360, Background);
        Assert.True(waiting.Count(480, 285, 800, 360, IsWhite) < 50, "the battle button is hidden");
        Assert.True(waiting.Count(520, 445, 760, 505, IsGrey) > 8000, "the cancel button is shown");
        Assert.True(waiting.Count(520, 400, 760, 425, IsWhite) > 100, "the waiting text");
        // The chest row is hidden with the rest of the page.
        foreach (int x in Slots) Assert.False(Near(waiting.Pixel(x, 490), SlotFace), $"a chest slot at x {x}");
    }

    [XvfbFact]
    public void WithTheRelayUnreachableATapPulsesTheConnectingLookRedAndShowsTheBubble()
    {
        // A plain socket holds the relay's port and never answers.
        using var holder = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        string relay = "127.0.0.1:" + ((IPEndPoint)holder.Client.LocalEndPoint!).Port.ToString(CultureInfo.InvariantCulture);

        Run(PreparedSaves.FivePractices, "home-online.input", ["--relay", relay], ("before", 100), ("pulse", 150));

        // Half a second after the tap the pulse is at its red; before it the connecting look was grey.
        Assert.True(Shot("before").Count(480, 285, 800, 360, IsRed) < 50, "red before the tap");
        var pulse = Shot("pulse");
        Assert.True(pulse.Count(480, 285, 800, 360, IsRed) > 15000, "the connecting look pulsed red");
        Assert.True(pulse.Count(490, 220, 790, 272, IsWhite) > 8000, "the bubble above it");
        Assert.True(pulse.Count(500, 225, 780, 268, p => p.R < 90 && p.G < 90 && p.B < 90) > 300, "the bubble's text");
        pulse.AssertNear(40, 360, SelectedTab);
    }

    private void Run(string save, string? script, params (string Name, int Frame)[] shots) =>
        Run(save, script, [], shots);

    private void Run(string save, string? script, string[] switches, params (string Name, int Frame)[] shots)
    {
        var args = new List<string>(switches) { "--data", _saves.CopyOf(save, _folder) };
        if (script != null) args.AddRange(["--input", Path.Combine(AppContext.BaseDirectory, "desktop", "scripts", script)]);
        foreach ((string name, int frame) in shots)
        {
            args.Add("--screenshot");
            args.Add(Path.Combine(_folder, name + ".png") + "@" + frame.ToString(CultureInfo.InvariantCulture));
        }
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), [.. args]);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
    }

    private ScreenshotPixels Shot(string name) => new(Path.Combine(_folder, name + ".png"));

    private static bool Near((int R, int G, int B) p, (int R, int G, int B) q) =>
        Math.Abs(p.R - q.R) <= 6 && Math.Abs(p.G - q.G) <= 6 && Math.Abs(p.B - q.B) <= 6;

    private static bool IsLight((int R, int G, int B) p) => p.R > 200 && p.G > 200 && p.B > 200;

    private static bool IsWhite((int R, int G, int B) p) => p.R > 235 && p.G > 235 && p.B > 235;

    private static bool IsGreen((int R, int G, int B) p) => p.G > 150 && p.R < 100 && p.B < 100;

    private static bool IsRed((int R, int G, int B) p) => p.R > 60 && p.G < 20 && p.B < 20;

    // The cancel button's grey face and white caption, never the page's blue.
    private static bool IsGrey((int R, int G, int B) p) =>
        p.R > 110 && Math.Abs(p.R - p.G) < 20 && Math.Abs(p.R - p.B) < 30;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
