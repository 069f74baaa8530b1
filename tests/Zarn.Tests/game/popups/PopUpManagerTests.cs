/*
 * Checks the pop-up queue: when an entry is accepted, what holds it back, and what lets the next
 * one show. Tests register records by id, then trigger a display through OnAllManagersLoaded,
 * CanDisplayAPopUp, EnablePopUp or ClosePopUp. Showing a pop-up runs its script, so the world's
 * Ran list gives the order shown while Pending gives what still waits. A lock and an open pop-up
 * window each hold the queue, and a new manager starts locked until all managers are loaded.
 */
using Framework.UI;
using Framework.Save;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Tests.data.rules;
using Zarn.UI;

namespace Zarn.Tests.game.popups;

public sealed class PopUpManagerTests : IDisposable
{
    private readonly ProgressionWorld _world = new();

    public PopUpManagerTests()
    {
        // Priorities deliberately run against registration order: the queue must ignore them.
        _world.PopUps.UpdateData(new List<PopUpData>
        {
            new() { ID = "AddNextChest", priority = 10, popUpScript = "@chest" },
            new() { ID = "ArenaUp", priority = 90, popUpScript = "@arena" },
            new() { ID = "LevelUp", priority = 50, popUpScript = "@level" },
        });
        // ArenaUp is the one window registered here; the chest and level scripts open none, so
        // they don't leave a window holding the queue.
        _world.RegisterWindows("ArenaUp");
        Manager = new PopUpManager();
        // The arena pop-up opens its window and records it, as the shipped script does.
        _world.Scripts["@arena"] = _ =>
        {
            // The lambda reads the Manager property when it runs, not when it is assigned, so it
            // acts on whichever manager a test has put there.
            UIManager.SwitchScreen("ArenaUp", 502);
            Manager.RegisterPopUpWindow("ArenaUp");
            return null;
        };
        Manager.Initialize();
    }

    private PopUpManager Manager { get; set; }

    /// <summary>
    /// Record ids in queue order, head first; a pop-up leaves this list once shown.
    /// </summary>
    private IEnumerable<string> Pending => Manager.allPopUp!.Select(p => p.RefId!);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void APopUpIsQueuedOnceUntilShownAndAgainAfter()
    {
        Manager.RegisterNewPopByData("LevelUp");
        Manager.RegisterNewPopByData("LevelUp");
        // The second registration is dropped because the same id is still waiting. Nothing has run
        // either, since the managers haven't been reported as loaded.
        Assert.Equal(["LevelUp"], Pending);
        Assert.Empty(_world.Ran);

        Manager.OnAllManagersLoaded();
        Assert.Equal(["@level"], _world.Ran);
        Assert.Empty(Pending);

        // The id left the queue when it was shown, so it may be registered again.
        Manager.RegisterNewPopByData("LevelUp");
        Assert.Equal(["LevelUp"], Pending);
    }

    [Fact]
    public void AnOpenPopUpWindowAndTheLockHoldTheQueueAndClosingShowsTheNext()
    {
        Manager.RegisterNewPopByData("ArenaUp");
        Manager.RegisterNewPopByData("LevelUp");
        Assert.True(Manager.isLocked);
        Manager.OnAllManagersLoaded();
        Assert.Equal(["@arena"], _world.Ran);
        Assert.True(Manager.isCurrentPopUpOpened);

        // Two separate holds are tried. This call fails because the arena window is open; the
        // later one fails because DisablePopUp has locked the queue, even though the window is
        // closed by then.
        Manager.CanDisplayAPopUp();
        UIManager.CloseScreen("ArenaUp");
        Manager.DisablePopUp();
        Manager.CanDisplayAPopUp();
        Assert.Equal(["@arena"], _world.Ran);

        // Clears both the open-window mark and the lock, then shows the next entry in the same
        // call.
        Manager.ClosePopUp();
        Assert.Equal(["@arena", "@level"], _world.Ran);
        Assert.False(Manager.isLocked);
    }

    [Fact]
    public void ACheckBeforeADelayedUnlockCancelsItAndTheQueueStaysLocked()
    {
        Manager.OnAllManagersLoaded();
        Manager.DisablePopUp();
        Manager.RegisterNewPopByData("LevelUp");

        Manager.EnablePopUp(0.5f);
        _world.Run(0.3);
        // Called 0.3 seconds into a 0.5 second delay, this drops the pending unlock. The 2 seconds
        // that follow go well past the due time and the queue is still locked, so a fresh
        // EnablePopUp is needed.
        Manager.CanDisplayAPopUp();
        _world.Run(2);

        Assert.True(Manager.isLocked);
        Assert.Empty(_world.Ran);
        Manager.EnablePopUp(0.5f);
        _world.Run(0.6);
        Assert.Equal(["@level"], _world.Ran);
    }

    [Theory]
    [InlineData("tutorial")]
    [InlineData("touch")]
    [InlineData("highlight")]
    public void PopUpsWaitWhileSomethingElseHoldsTheScreen(string blocker)
    {
        Manager.OnAllManagersLoaded();
        TutorialModel? tutorial = null;
        // Each case sets one blocker, and the default branch stands for "highlight". The release
        // below clears all three, which is harmless for the two that were not set.
        switch (blocker)
        {
            case "tutorial": tutorial = new TutorialModel(new TutorialData { ID = "t" }, TutorialManager.Instance);
                TutorialManager.Instance.currentTutorial = tutorial; break;
            case "touch": _world.TouchLocked = true; break;
            default: GameInterface.Instance.elementSelectedByTutorial = new FakeElement(); break;
        }
        Manager.RegisterNewPopByData("LevelUp");
        Manager.CanDisplayAPopUp();
        Assert.Empty(_world.Ran);

        tutorial?.KillTutorial();
        _world.TouchLocked = false;
        GameInterface.Instance.elementSelectedByTutorial = null;
        Manager.CanDisplayAPopUp();
        Assert.Equal(["@level"], _world.Ran);
    }

    [Fact]
    public void PopUpsShowInRegistrationOrderWhateverTheirPriorityAndUnknownIdsShowNothing()
    {
        Manager.OnAllManagersLoaded();
        Manager.DisablePopUp();
        foreach (string id in new[] { "AddNextChest", "NoSuchRecord", "LevelUp", "ArenaUp" })
        {
            Manager.RegisterNewPopByData(id);
        }
        Assert.Null(Manager.GetPopUpByID("NoSuchRecord"));
        Assert.Equal("LevelUp", Manager.GetPopUpByID("LevelUp")!.RefId);

        // One call for each registered id, though the unknown one runs no script. ArenaUp has the
        // highest priority, 90, yet shows last because it was registered last; its open window
        // then has nothing left to hold back.
        for (int i = 0; i < 4; i++) Manager.EnablePopUp();

        Assert.Equal(["@chest", "@level", "@arena"], _world.Ran);
        Assert.Empty(Pending);
    }

    [Fact]
    public void AScriptThatClosesAtOnceShowsTheNextAndNeverItselfAgain()
    {
        _world.Scripts["@chest"] = _ =>
        {
            // Closing from inside its own script re-enters the queue while the chest is still
            // being shown. The chest must already be out of the queue by then, or it would be
            // picked again instead of LevelUp.
            Manager.ClosePopUp();
            return null;
        };
        Manager.RegisterNewPopByData("AddNextChest");
        Manager.RegisterNewPopByData("LevelUp");

        Manager.OnAllManagersLoaded();

        Assert.Equal(["@chest", "@level"], _world.Ran);
        Assert.Empty(Pending);
    }

    [Fact]
    public void AKeptPopUpWaitsAtTheHeadUnlockedAndShowsWhenNextAsked()
    {
        // The first time, the page the pop-up needs is not open yet, as on a relaunch before the menu.
        bool pageOpen = false;
        _world.Scripts["@chest"] = args =>
        {
            // The script gets the pop-up model as its first argument, and keeping it puts it back
            // at the head, in front of LevelUp.
            if (!pageOpen) new ProgressionGameFlow().KeepPopUp((PopUpModel)args[0]!);
            return null;
        };
        Manager.RegisterNewPopByData("AddNextChest");
        Manager.RegisterNewPopByData("LevelUp");

        Manager.OnAllManagersLoaded();
        Assert.Equal(["AddNextChest", "LevelUp"], Pending);
        // A kept pop-up leaves the queue unlocked but doesn't retry by itself, so it waits for the
        // next call.
        Assert.False(Manager.isLocked);

        pageOpen = true;
        Manager.CanDisplayAPopUp();
        // Ran lists the chest twice, once for the kept attempt and once for the real showing.
        // LevelUp stays pending because nothing has closed the chest.
        Assert.Equal(["@chest", "@chest"], _world.Ran);
        Assert.Equal(["LevelUp"], Pending);
    }

    [Fact]
    public void ARestartShowsTheOldestAgainAndForgetsTheOpenWindow()
    {
        Manager.RegisterNewPopByData("ArenaUp");
        Manager.RegisterNewPopByData("AddNextChest");
        Manager.RegisterNewPopByData("LevelUp");
        Manager.OnAllManagersLoaded();
        string saved = SavedForm.Serialize(Manager);

        var restored = SavedForm.Deserialize<PopUpManager>(saved)!;
        // Set before Initialize, so that the manager starts up as a restored one and keeps its
        // saved queue.
        restored.FromSave = true;
        restored.Initialize();
        Manager = restored;
        // ArenaUp was shown before the save, so it isn't in the restored queue, and its open
        // window is not carried over.
        Assert.Equal(["AddNextChest", "LevelUp"], Pending);
        Assert.True(Manager.isLocked);
        Assert.False(Manager.isCurrentPopUpOpened);

        Manager.OnAllManagersLoaded();
        // Ran spans both managers: the arena comes from the first one, the chest from the restored
        // one.
        Assert.Equal(["@arena", "@chest"], _world.Ran);
    }
}
