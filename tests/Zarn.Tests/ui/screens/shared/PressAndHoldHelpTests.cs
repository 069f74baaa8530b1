/*
 * Checks a hold help by starting a hold on an opener, running frames and looking at the pop-up and
 * the cues played. Help is one static object for all tests, but each test has a fresh opener, and
 * the pop-up is looked up on that opener.
 */
using Framework.QuorScript;
using Framework.QuorWin;
using QuorWin;
using Zarn.Screens;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.ui.screens.shared;

/// <summary>The shared hold help: shown only after the finger rested the delay, replaced, and gone on release.</summary>
public sealed class PressAndHoldHelpTests : ElementTestBase
{
    private readonly RecordingShell _shell = new();
    private readonly QRWContainer _opener;

    public PressAndHoldHelpTests()
    {
        // Set up before any hold starts, because the delay runs on deferred calls.
        Framework.Core.SystemUpdater.Initialize(null);
        ScreenShell.Current = _shell;
        _opener = Open(Model<QRWContainerModel>("Opener", script: "@" + typeof(HoldHelpOpener).FullName));
    }

    /// <summary>
    /// Null when nothing is stored under the key; a stored element may already be destroyed, so
    /// tests check that too.
    /// </summary>
    private QRWElement? Shown => _opener.Get(PressAndHoldHelp.QuickDefKey) as QRWElement;

    /// <summary>
    /// At 0.02 s a frame, 3 frames make 0.06 s, short of the 0.1 s delay, and 8 make 0.16 s, past
    /// it.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(8, true)]
    public void OnlyAHoldLongerThanTheDelayShowsTheHelp(int heldFrames, bool shown)
    {
        HoldHelpOpener.Help.OnDragStart(_opener);
        Frame(heldFrames);

        Assert.Equal(shown, Shown is { IsDestroyed: false });
        HoldHelpOpener.Help.HideText(_opener);
        // Runs 0.2 s more, past the delay, so a short hold whose display was not cancelled would
        // show up here.
        Frame(10);

        Assert.Null(Shown);
        Assert.DoesNotContain(_opener.Children, c => c.Id == "Bubble" && !c.IsDestroyed);
        Assert.Equal(shown ? ["UI_Open@0", "UI_Close@0"] : [], _shell.Cues);
    }

    [Fact]
    public void ASecondDisplayReplacesTheFirstPopUp()
    {
        HoldHelpOpener.Help.OnDragStart(_opener);
        Frame(8);
        QRWElement first = Shown!;

        // Called directly, so the second pop-up is there at once, without waiting out the delay.
        HoldHelpOpener.Help.DisplayText(_opener);

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, Shown);
        Assert.False(Shown!.IsDestroyed);
    }
}

/// <summary>An opener whose hold shows a child "Bubble" after 0.1 s.</summary>
[QuorScriptClass]
public static class HoldHelpOpener
{
    public static readonly PressAndHoldHelp Help = new(0.1f,
        static opener => ((QRWContainer)opener).AddChild(QRWFactory.Create(new QRWContainerModel { Id = "Bubble" })),
        "UI_Open", "UI_Close");

    public static void DisplayText(QRWElement? element) => Help.DisplayText(element);
}
