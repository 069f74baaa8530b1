/*
 * Covers the small windows around the menu by opening them, or calling their scripts, on a
 * HomePageRig. A RecordingShell takes the place of the current shell: tests set its start-up
 * progress and read the cues it was asked to play. Requests to the pager are read from
 * HomeProbe.Calls. Pure calculations such as the version text, the percentage and the info bar's
 * place are called directly, without a window.
 */
using Framework.QuorScript;
using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Zarn.Screens;
using Zarn.Tests.ui.screens.shared;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>The splash, the info bar, the close button, the pop-up frame and the event page.</summary>
public sealed class ShellWindowTests : IDisposable
{
    private readonly HomePageRig _rig = new();
    private readonly RecordingShell _shell = new();

    public ShellWindowTests()
    {
        // The splash reads its progress and plays its cue through this static, so it is set before
        // a test opens a screen.
        ScreenShell.Current = _shell;
        _rig.Windows.RegisterWindow(
        [
            Window("InitialSplash", new QRWContainerModel
            {
                Id = "SplashImage", Width = 560, Height = 220, Script = "@UI_StartScreen_InitialSplash_SplashImage",
                Children =
                [
                    new QRWProgressBarModel { Id = "Loading", Width = 480, Height = 24 },
                    new QRWLabelModel { Id = "PercentageLabel", Width = 200, Height = 36 },
                    new QRWLabelModel { Id = "Label", Width = 480, Height = 30 },
                ],
            }),
            Window("InfoBar", new QRWContainerModel
            {
                Id = "Container1", Width = 420, Height = 60, Script = "@UI_Main_InfoBar_Container1",
                Children =
                [
                    new QRWLabelModel { Id = "title" }, new QRWLabelModel { Id = "value" },
                    new QRWLabelModel { Id = "nextValue" }, new QRWSpriteModel { Id = "ArrowProgress", Visible = false },
                ],
            }),
            Window("Pop", new QRWContainerModel
            {
                Id = "Container1", Width = 1024, Height = 760, Script = "@UI_Main_StandardPopUp_Container1",
                Children =
                [
                    new QRWSpriteModel { Id = "Window", Width = 600, Height = 420 },
                    new QRWButtonModel { Id = "Close", Width = 70, Height = 70, Script = "@UI_Main_CloseButton_Container1" },
                ],
            }),
        ], "shell");
    }

    public void Dispose() => _rig.Dispose();

    private static QRWContainerModel Window(string id, QRWElementModel content) =>
        new() { Id = id, Width = 1024, Height = 760, Children = [content] };

    [Theory]
    [InlineData("PROD", null, "\n7\n1.2.0")]
    [InlineData("prod", 3, "\n3\n7\n1.2.0")]
    [InlineData("DEV", null, "\nDEV\n7\n1.2.0")]
    [InlineData("DEV", 3, "\nDEV\n3\n7\n1.2.0")]
    public void EveryVersionLineComesAfterALineBreakAndTheEnvironmentOnlyOutsideProduction(
        string environment, int? package, string text)
    {
        // The environment is compared without regard to case, and a missing package number leaves
        // out its whole line. "DEV" with package 3 gives DEV, 3, 7 and 1.2.0, each after its own
        // break.
        Assert.Equal(text, UI_StartScreen_InitialSplash_AppVersion.VersionText(environment, package, "7", "1.2.0"));
    }

    [Theory]
    [InlineData(0f, "0 %")]
    [InlineData(0.125f, "12 %")]
    [InlineData(0.135f, "14 %")]
    [InlineData(0.5f, "50 %")]
    [InlineData(1f, "100 %")]
    public void ThePercentageRoundsHalvesToTheEvenNeighbour(float progress, string text)
    {
        // 0.125 is 12.5 percent and goes down to 12, while 0.135 is 13.5 and goes up to 14.
        Assert.Equal(text, UI_StartScreen_InitialSplash_SplashImage.PercentageOf(progress));
    }

    [Fact]
    public void TheSplashPlaysTheLogoAndFollowsTheStartUpEveryFrameUntilItCloses()
    {
        (_shell.StartUpProgress, _shell.StartUpTaskName) = (0.125f, "QRW");

        // The shell's values must be set before this call, because the splash shows them on
        // opening, before any frame has passed.
        QRWContainer splash = UIManager.OpenScreen("InitialSplash")!;
        QRWElement Part(string id) => splash.FindChild(id, true)!;

        Assert.Equal(["LogoQuorBel@0"], _shell.Cues);
        Assert.Equal((0.125f, "12 %"), (((QRWProgressBar)Part("Loading")).Value, ((QRWLabel)Part("PercentageLabel")).Text));
        _shell.StartUpProgress = 0.135f;
        _rig.Frames(1);
        Assert.Equal((0.135f, "14 %"), (((QRWProgressBar)Part("Loading")).Value, ((QRWLabel)Part("PercentageLabel")).Text));
        // A master build never names the task.
        Assert.True(string.IsNullOrEmpty(((QRWLabel)Part("Label")).Text));

        UIManager.CloseScreen("InitialSplash");
        _rig.Frames(2);
        // The splash polls by scheduling CheckProgress again and again. A call still pending here
        // would go on running for a closed screen.
        Assert.DoesNotContain(ScriptUtils.PendingCalls, c => c.Function == "CheckProgress");
    }

    [Theory]
    [InlineData(0, -220f, 225f)]
    [InlineData(7, -220f, -265f)]
    [InlineData(8, 220f, 225f)]
    public void InfoBarsFillAColumnOfEightFromTheTopThenTheNext(int index, float x, float y)
    {
        // Rows are 70 apart, so the eighth bar stands at 225 - 7 × 70 = -265 and the ninth starts
        // the next column at the top. Columns are 440 apart, which leaves 20 between bars 420
        // wide.
        Assert.Equal(new Vexel.Vector2(x, y), UI_Main_InfoBar_Container1.Place(420f, 60f, 900f, 500f, index));
    }

    [Fact]
    public void AParentTooLowForOneRowLeavesTheBarWhereTheLayoutPutItAndSaysSo()
    {
        QRWElement holder = _rig.Element("Holder");
        // The bar is 60 high, so a parent of 50 has no room for a single row.
        holder.Height = 50f;
        QRWElement bar = UIUtils.CreateElement(holder, "InfoBar")!;
        (bar.X, bar.Y) = (12f, 34f);

        bar.CallFunction("SetData", ["Damage", "12", "FFFFFF", 0, ""]);

        // The position set by hand must survive SetData, and exactly one logged line must report
        // it.
        Assert.Equal((12f, 34f), (bar.X, bar.Y));
        Assert.Single(_rig.World.Lines, l => l.Contains("not placed", StringComparison.Ordinal));
    }

    [Fact]
    public void FourBarsAppearATenthOfASecondApartAndABarWithANextValueLightsUp()
    {
        QRWElement holder = _rig.Element("Holder");
        QRWElement[] bars = Enumerable.Range(0, 4).Select(i =>
        {
            QRWElement bar = UIUtils.CreateElement(holder, "InfoBar", null, i)!;
            // The index sets the bar's place and its delay. Only the last bar gets a next value;
            // an empty string means there is none.
            bar.CallFunction("SetData", ["Stat", "1", "FFFFFF", i, i == 3 ? "2" : ""]);
            return bar;
        }).ToArray();

        for (int i = 0; i < 4; i++)
        {
            // The checks fall at 0.05, 0.15, 0.25 and 0.35 s, halfway between two starts, so bar i
            // has begun to appear while the next is still fully transparent.
            _rig.Seconds(i == 0 ? 0.05f : 0.1f);
            Assert.All(bars.Skip(i + 1), later => Assert.Equal(0f, later.Opacity));
            Assert.InRange(bars[i].Opacity, 0.01f, 1f);
        }
        _rig.Seconds(0.2f);
        Assert.All(bars, bar => Assert.Equal(1f, bar.Opacity));
        Assert.True(bars[3].FindChild("ArrowProgress", true)!.Visible);
        Assert.False(bars[2].FindChild("ArrowProgress", true)!.Visible);
        // Bars 2 and 3 differ in their next value, so a different tint shows that the value lights
        // the bar up.
        Assert.NotEqual(bars[2].Widget!.color, bars[3].Widget!.color);
    }

    [Fact]
    public void ThePopUpFrameSlidesInRegistersWithThePagerAndItsCloseButtonClosesIt()
    {
        QRWContainer pop = UIManager.OpenScreen("Pop", 3)!;
        QRWElement frame = pop.FindChild("Window", true)!;

        _rig.Frames(1);
        // After one frame the frame is on its way, still short of its resting height of 6.
        Assert.InRange(frame.Y, -300f, 5f);
        _rig.Seconds(0.55f);
        Assert.Equal(6f, frame.Y);
        Assert.Contains("RegisterPopUp:Pop", HomeProbe.Calls);

        // The button is given no target: its script has to find the window it sits in and close
        // that.
        pop.FindChild("Close", true)!.CallFunction("OnClick", [null]);
        Assert.Null(UIManager.Get("Pop"));
    }

    [Fact]
    public void TheEventPageAsksThePagerForItsPurpleLook()
    {
        // The page is created on its own, without opening a screen; OnRefocus alone has to send
        // the colour to the pager.
        var page = (QRWContainer)QRWFactory.Create(new QRWContainerModel { Id = "EventMenu", Script = "@UI_Main_EventMenu_Container1" });

        page.CallFunction("OnRefocus", []);

        Assert.Contains("CustomizeBG:6D006A", HomeProbe.Calls);
    }
}
