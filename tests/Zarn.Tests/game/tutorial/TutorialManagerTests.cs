/*
 * Follows a tutorial through its life: the window it opens, its dialogs with their cues and
 * scripts, and its finish, close or kill. The constructor loads four records and the windows
 * before it creates and initialises the manager. Record builds script names from the tutorial's
 * id, so _world.Ran shows which step was reached, and Ended turns the logged events into id:step
 * text. Start scripts wait for the end of the frame, so tests that look for them advance a frame
 * first.
 */
using Vexel;
using Framework.Data;
using QuorData;
using QuorData.Scripts;
using Zarn.Game;

namespace Zarn.Tests.game.tutorial;

public sealed class TutorialManagerTests : IDisposable
{
    private readonly ProgressionWorld _world = new();
    private readonly List<string> _cues = new();

    public TutorialManagerTests()
    {
        var sounds = new SoundDataManager();
        GameDataBroker.Instance.RegisterManager(sounds);
        // The dialogs refer to their cue by this ID, so the reference needs a sound record to
        // find.
        sounds.UpdateData(new List<SoundData> { new() { ID = "UI_TutorialDialog" } });
        ModelShell.PlaySound = (cue, _) => _cues.Add(cue);
        _world.RegisterWindows("MainMenu", "FriendsMenu");
        _world.Tutorials.UpdateData(new List<TutorialData>
        {
            Record("intro", "MainMenu", TutorialOpeningBehavior.SWITCH, 2),
            Record("friends", "FriendsMenu", TutorialOpeningBehavior.OPEN, 1),
            Record("sub", "FriendsMenu", TutorialOpeningBehavior.OPENSUB, 1),
            Record("nowhere", "NoSuchWindow", TutorialOpeningBehavior.SWITCH, 1),
        });
        Manager = new TutorialManager();
        Manager.Initialize();
    }

    private TutorialManager Manager { get; }

    /// <summary>
    /// The step is a dialog's index when that dialog ends, and FINAL when the whole tutorial is
    /// finished.
    /// </summary>
    private IEnumerable<string> Ended => _world.Events.Where(e => e.Name == TutorialManager.EndedEvent)
        .Select(e => e.Properties["tutorialName"] + ":" + e.Properties["tutorialStep"]);

    public void Dispose() => _world.Dispose();

    private static TutorialData Record(string id, string window, TutorialOpeningBehavior opening, int dialogs) => new()
    {
        ID = id, interfaceReference = window, openingBehavior = opening,
        onWindowChangedScript = "@" + id, onFinishTutorialScript = "@" + id + "Finished",
        dialogs = Enumerable.Range(0, dialogs).Select(i => new TutorialDialogData
        {
            OnStartDialogScript = "@" + id + "Start" + i, OnEndDialogScript = "@" + id + "End" + i,
            playSound = new GameDataReference<SoundData>("UI_TutorialDialog"),
        }).ToList(),
    };

    [Fact]
    public void FinishingTwiceStoresOnceAndInvalidatingLetsItFinishAgain()
    {
        Manager.FinishTutorial("intro");
        Manager.FinishTutorial("intro");
        Assert.Equal(["intro"], Manager.tutorialList!);
        Assert.Equal(["intro:FINAL"], Ended);

        // The result tells whether there was a finished mark to remove. Friends was not finished,
        // so it gives false; intro loses its mark and can be stored and logged a second time.
        Assert.False(Manager.InvalidateTutorial("friends"));
        Assert.True(Manager.InvalidateTutorial("intro"));
        Assert.False(Manager.TutorialIsFinished("intro"));
        Manager.FinishTutorial("intro");
        Assert.Equal(["intro:FINAL", "intro:FINAL"], Ended);
    }

    [Fact]
    public void LowPriorityEventsOffStillRecordTheFlag()
    {
        Manager.ShallLogLowPrioEvent = () => false;
        // Only the event is held back. The mark is stored even though no loaded record has the id
        // OBJ_x.
        Manager.FinishTutorial("OBJ_x");

        Assert.True(Manager.TutorialIsFinished("OBJ_x"));
        Assert.Empty(Ended);
    }

    /// <summary>
    /// The part before the @ is the window's id. OPENSUB and a window that does not exist open
    /// nothing, yet the tutorial still starts and becomes the current one.
    /// </summary>
    [Theory]
    [InlineData("intro", "MainMenu@502")]
    [InlineData("friends", "FriendsMenu@1000")]
    [InlineData("sub", null)]
    [InlineData("nowhere", null)]
    public void TheRecordsOpeningDecidesTheWindowAndLayer(string id, string? opened)
    {
        TutorialModel tutorial = Manager.StartTutorial(id, null)!;

        Assert.Same(tutorial, Manager.currentTutorial);
        Assert.True(Manager.TutorialIsOpened(id));
        Assert.Equal(opened == null ? [] : [opened], _world.OpenWindows);
        Assert.Equal(opened?.Split('@')[0], tutorial.window?.Id);
        if (opened != null) Assert.Same(tutorial, tutorial.window!.Model);
    }

    [Fact]
    public void TheDialogPlaysItsCueAndRunsItsStartScriptAtTheEndOfTheFrame()
    {
        var started = new List<int>();
        // Keeps the number of the frame in which the script ran, to show that it was put off while
        // the cue played at once.
        _world.Scripts["@introStart0"] = _ => { started.Add(Time.frameCount); return null; };
        int frame = Time.frameCount;

        Manager.StartTutorial("intro", null);
        Assert.Equal(["UI_TutorialDialog"], _cues);
        Assert.Empty(started);
        _world.Driven.Frame(0.1f);

        Assert.Equal([frame + 1], started);
    }

    [Fact]
    public void TheNextDialogOnTheLastOneEndsItAndStartsNothing()
    {
        TutorialModel tutorial = Manager.StartTutorial("intro", null)!;
        tutorial.DisplayNextDialog(0);
        tutorial.DisplayNextDialog(0);
        _world.Driven.Frame(0.1f);
        // With two dialogs the index goes from 0 to 2, one past the last, where CurrentDialog is
        // null. This third call has to leave it there.
        tutorial.DisplayNextDialog(0);
        _world.Driven.Frame(0.1f);

        Assert.Equal(2, tutorial.currentDialogIndex);
        Assert.Null(tutorial.CurrentDialog);
        // End scripts run inside DisplayNextDialog, while the start of dialog 1 waits for the
        // frame. It therefore comes after both ends, even though dialog 1 is already over.
        Assert.Equal(["@introEnd0", "@introEnd1", "@introStart1"],
            _world.Ran.Where(s => s.Contains("End") || s.Contains("Start1") || s.Contains("Start2")));
        Assert.Equal(["intro:0", "intro:1"], Ended);
    }

    [Fact]
    public void ClosingAfterADelayedCloseWasScheduledClosesOnce()
    {
        TutorialModel tutorial = Manager.StartTutorial("friends", null)!;
        tutorial.CloseTutorial(1f);
        tutorial.CloseTutorial();
        tutorial.CloseTutorial();
        // Two seconds take the clock past the close scheduled for 1 s. If that one still acted, a
        // second FINAL event or finish script would appear.
        _world.Run(2);

        Assert.True(tutorial.tutorialWasClosed);
        Assert.Null(Manager.currentTutorial);
        Assert.True(Manager.TutorialIsFinished("friends"));
        Assert.Equal(["friends:FINAL"], Ended);
        Assert.Single(_world.Ran, "@friendsFinished");
    }

    [Fact]
    public void TapsAndWindowChangesReachTheRunningTutorialUntilItIsKilled()
    {
        var seen = new List<string>();
        _world.Scripts["@intro"] = args => { seen.Add("window " + ((IScriptWindowElement)args[1]!).Id); return null; };
        _world.Scripts["@intro.OnButtonClicked"] = args => { seen.Add("tap " + args[1]); return null; };
        _world.Scripts["@intro.OnTextInputValidated"] = args => { seen.Add("text " + args[1]); return null; };
        // The element passed here reaches the window script as its first call, which is why Home
        // leads the list below.
        TutorialModel tutorial = Manager.StartTutorial("intro", new Zarn.Tests.data.scripts.FakeElement("Home", []))!;

        Manager.NotifyWindowChanged(Framework.UI.UIManager.Get("MainMenu")!);
        tutorial.OnButtonClicked("PlayButton");
        tutorial.KeyboardValidated("NameInput");
        // Killing drops the tutorial without finishing it: the window change after it reaches no
        // script, and no finished mark is stored.
        tutorial.KillTutorial();
        Manager.NotifyWindowChanged(Framework.UI.UIManager.Get("MainMenu")!);

        Assert.Equal(["window Home", "window MainMenu", "tap PlayButton", "text NameInput"], seen);
        Assert.Null(Manager.currentTutorial);
        Assert.False(Manager.TutorialIsFinished("intro"));
    }
}
