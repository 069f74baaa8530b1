/*
 * Drives the tutorial scripts by hand, as a sequence of window changes and button clicks, and
 * compares the journal of what they asked the screens to do. Each test gets its own ScriptWorld
 * with an open main menu. Changed goes through the world's Run, which stores script errors in
 * Failures, while Clicked and Call invoke other functions of the same script class directly. The
 * journal is compared in order, so an extra, missing or swapped entry fails the test.
 */
using QuorData.Scripts;

namespace Zarn.Tests.data.scripts;

public sealed class TutorialScriptTests : IDisposable
{
    private readonly ScriptWorld _world = new();
    private readonly FakeElement _mainMenu;

    public TutorialScriptTests()
    {
        _mainMenu = _world.Screens.Open("MainMenu");
        _mainMenu.Add("Slots").Add("ChestSlotReady0");
        _mainMenu.Add("SocialButton");
        _mainMenu.Add("TopLayer").Add("ProfileButton");
        _mainMenu.Add("FriendCodeButton");
    }

    public void Dispose() => _world.Dispose();

    private FakeElement Window(string id, params string[] children)
    {
        // The window gets the screens' own journal, so what it records lands in the same ordered
        // list as the screens' entries.
        var window = new FakeElement(id, _world.Screens.journal);
        foreach (var child in children) window.Add(child);
        return window;
    }

    /// <summary>
    /// The tutorial model argument is null here. An exception in the script does not escape but
    /// ends up in Failures.
    /// </summary>
    private void Changed(string tutorial, FakeElement window) =>
        _world.Run("@Data_TutorialData_" + tutorial + "_onWindowChangedScript", null, window);

    /// <summary>
    /// The button is a new element standing alone, not the one inside a window, so the script can
    /// only go by the element itself.
    /// </summary>
    private void Clicked(string tutorial, string button) =>
        Call(tutorial, "OnButtonClicked", Window(button));

    /// <summary>
    /// All functions of a tutorial sit on the class bound to its onWindowChangedScript text, so
    /// that text finds the class and the name picks the function. This bypasses Run: a script error
    /// reaches the test as a TargetInvocationException and Failures stays untouched.
    /// </summary>
    private void Call(string tutorial, string function, FakeElement element)
    {
        var type = ScriptWorld.ClassOf("@Data_TutorialData_" + tutorial + "_onWindowChangedScript");
        type!.GetMethod(function)!.Invoke(null, [null, element]);
    }

    [Theory]
    [InlineData(true, "Highlight OpenNowButton 1 arrow:False delay:0")]
    [InlineData(false, "Highlight UnlockButton 1 arrow:False delay:0")]
    public void FirstChestPointsAtItsSlotThenAtTheButtonForItsTimer(bool opening, string highlight)
    {
        Changed("firstChestUnlock", _mainMenu);
        var infos = Window("ChestInfos", "OpenNowButton", "UnlockButton");
        // The script reads the window's model as a bool: true leads to OpenNowButton, false to
        // UnlockButton.
        infos.Model = opening;
        Changed("firstChestUnlock", infos);
        // Both buttons are clicked in both rows, yet the journal may hold just one CloseTutorial.
        Clicked("firstChestUnlock", "UnlockButton");
        Clicked("firstChestUnlock", "OpenNowButton");

        Assert.Equal(["Highlight ChestSlotReady0 1 arrow:False delay:0", highlight, "CloseTutorial"],
            _world.Screens.journal);
    }

    [Fact]
    public void TheWelcomesOkButtonStepsThroughTheDialogsAndEndsOnTheLast()
    {
        var welcome = new WelcomeTutorial();
        var type = ScriptWorld.ClassOf("@Data_TutorialData_mainMenuWelcome_onWindowChangedScript")!;
        // Clicked would pass a null model, while this script needs one to know which dialog is
        // showing.
        void Tap(string id) => type.GetMethod("OnButtonClicked")!.Invoke(null, [welcome, Window(id)]);

        Tap("Background");
        Tap("OkButton");
        // The fake model does not advance its index, so the test moves it to 1, the last of the
        // two dialogs, before the tap that must close.
        welcome.currentDialogIndex = 1;
        Tap("OkButton");

        Assert.Equal(1, welcome.NextDialogs);
        Assert.Equal(["CloseTutorial"], _world.Screens.journal);
    }

    /// <summary>
    /// A least model with two dialogs and no window. DisplayNextDialog counts its calls and leaves
    /// currentDialogIndex alone.
    /// </summary>
    private sealed class WelcomeTutorial : ITutorialModel
    {
        public QuorData.TutorialData? data { get; } = new() { dialogs = [new(), new()] };
        public IScriptWindowElement? window => null;
        public int currentDialogIndex { get; set; }
        public int NextDialogs { get; private set; }
        public void DisplayNextDialog(float delay) => NextDialogs++;
    }

    [Fact]
    public void FirstUpgradePointsAtTheUpgradeButtonAndEndsOnIt()
    {
        // The main menu must leave no entry, as the journal starts with the highlight in
        // UnitInfos.
        Changed("firstUpgrade", _mainMenu);
        Changed("firstUpgrade", Window("UnitInfos", "UpgradeButton"));
        Clicked("firstUpgrade", "UpgradeButton");

        Assert.Equal(["Highlight UpgradeButton 1 arrow:False delay:0", "CloseTutorial"], _world.Screens.journal);
    }

    [Theory]
    [InlineData("followFriends", "BattleScreen", "Social")]
    [InlineData("shareFriendCode", "MainMenu", "TopLayer")]
    public void FriendCodeTutorialsLeadFromTheProfileToTheFriendCode(string tutorial, string first, string holder)
    {
        // The main menu already has its TopLayer and ProfileButton from the constructor, so holder
        // is used just for the window built here.
        var window = first == "MainMenu" ? _mainMenu : Window(first);
        if (first != "MainMenu") window.Add(holder).Add("ProfileButton");

        Changed(tutorial, window);
        Changed(tutorial, Window("PlayerInfos", "FriendCodeButton"));
        Clicked(tutorial, "ProfileButton");
        Clicked(tutorial, "OtherButton");
        Clicked(tutorial, "FriendCodeButton");

        Assert.Equal(["Highlight ProfileButton 1.5 hand:Left", "Highlight FriendCodeButton 1.5 hand:Left",
            "Highlight FriendCodeButton 1.5 hand:Left", "CloseTutorial"], _world.Screens.journal);
        // One trace for each of the two window changes; the three clicks must not add another.
        Assert.Equal(2, _world.Traces.Count(t => t == "OnWindowChanged"));
    }

    [Fact]
    public void JoinClubPointsAtTheSocialButtonAndIgnoresTextInput()
    {
        // Shop holds a SocialButton too, so a single highlight for two windows shows that having
        // the button is not enough.
        Changed("joinClub", Window("Shop", "SocialButton"));
        Changed("joinClub", _mainMenu);
        Call("joinClub", "OnTextInputValidated", Window("NameInput"));
        Clicked("joinClub", "SocialButton");

        Assert.Equal(["Highlight SocialButton 1 hand:Left", "CloseTutorial"], _world.Screens.journal);
    }

    [Theory]
    [InlineData("firstChestUnlock")]
    [InlineData("firstUpgrade")]
    [InlineData("followFriends")]
    [InlineData("joinClub")]
    [InlineData("shareFriendCode")]
    public void EveryTutorialAnswersAConfirmedTextInputWithNothing(string tutorial)
    {
        // A class without this function would fail here, since GetMethod would return null.
        Call(tutorial, "OnTextInputValidated", Window("NameInput"));

        Assert.Empty(_world.Screens.journal);
        Assert.Empty(_world.Failures);
    }

    [Fact]
    public void AMissingElementFailsTheScript()
    {
        // UnitInfos has no UpgradeButton, so the lookup throws. Run unwraps the
        // KeyNotFoundException from the reflection wrapper and keeps it, and nothing is
        // highlighted.
        Changed("firstUpgrade", Window("UnitInfos"));

        Assert.IsType<KeyNotFoundException>(Assert.Single(_world.Failures));
        Assert.Empty(_world.Screens.journal);
    }
}
