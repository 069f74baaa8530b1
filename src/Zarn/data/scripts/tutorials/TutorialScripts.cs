using Framework.Core;

namespace QuorData.Scripts;

/// <summary>The effects that the tutorial records' scripts share.</summary>
public static class TutorialScripts
{
    public const string HandLeft = "Left";

    /// <summary>The descendant of that name; a missing one fails the script.</summary>
    public static IScriptWindowElement Child(IScriptWindowElement parent, string id) =>
        parent.FindChild(id) ?? throw new KeyNotFoundException(id);

    /// <summary>The focus on a descendant of the window, without arrow and without delay.</summary>
    public static void Highlight(IScriptWindowElement window, string id, float scale) =>
        RecordScriptServices.Screens.DisplayTutorialHighlight(Child(window, id), scale, false, 0f);

    /// <summary>The focus on a descendant of the window, with a hand pointing from the left.</summary>
    public static void HighlightWithHand(IScriptWindowElement window, string id, float scale) =>
        RecordScriptServices.Screens.DisplayTutorialHighlight(Child(window, id), scale, HandLeft);

    /// <summary>The focus on the friend-code button of the open main menu.</summary>
    public static void HighlightFriendCodeOnMainMenu()
    {
        var menu = RecordScriptServices.Screens.FindOpenWindow("MainMenu")
            ?? throw new KeyNotFoundException("MainMenu");
        HighlightWithHand(menu, "FriendCodeButton", 1.5f);
    }

    public static void Close() => RecordScriptServices.GameFlow.CloseCurrentTutorial();

    /// <summary>
    /// The friend-code road both friend tutorials share: the profile button inside <paramref name="container"/>
    /// of <paramref name="startScreen"/>, then the friend-code button of the player screen.
    /// </summary>
    public static void FriendCodeOnWindowChanged(IScriptWindowElement window, string startScreen, string container)
    {
        Log.Trace("OnWindowChanged");
        if (window.Id == startScreen)
        {
            HighlightWithHand(Child(window, container), "ProfileButton", 1.5f);
        }
        else if (window.Id == "PlayerInfos")
        {
            HighlightWithHand(window, "FriendCodeButton", 1.5f);
        }
    }

    /// <summary>The friend tutorials' buttons: the profile leads on to the friend code, which ends the
    /// tutorial.</summary>
    public static void FriendCodeOnButtonClicked(IScriptWindowElement button)
    {
        if (button.Id == "ProfileButton") HighlightFriendCodeOnMainMenu();
        else if (button.Id == "FriendCodeButton") Close();
    }
}
