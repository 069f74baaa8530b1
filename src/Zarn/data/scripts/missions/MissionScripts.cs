using System.Globalization;

namespace QuorData.Scripts;

/// <summary>The counters and effects that the mission records' scripts share.</summary>
public static class MissionScripts
{
    public const string MissionMenu = "MissionMenu";

    /// <summary>The page that the photo-sharing mission opens.</summary>
    public const string PhotoPageUrl = "https://photos.example.com/zarn";

    public static int FriendCount => RecordScriptServices.Social.FriendCount;

    public static int ClubMembership => RecordScriptServices.Social.IsInClub ? 1 : 0;

    /// <summary>(counter − start) / target, in floating point; 1 or more means done.</summary>
    public static float Percentage(int counter, int start, int target) => (counter - start) / (float)target;

    /// <summary>The progress and the target as plain decimal numbers, such as "2/5".</summary>
    public static string Progress(int counter, int start, int target) =>
        (counter - start).ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);

    /// <summary>"1/1" when done, else "0/1".</summary>
    public static string Flag(bool done) => done ? "1/1" : "0/1";

    public static void CloseMissionMenu() => RecordScriptServices.Screens.CloseScreen(MissionMenu);

    /// <summary>Closes the mission menu, then starts the tutorial named like the mission on the main menu.</summary>
    public static void StartMissionTutorial(IObjectiveModel model)
    {
        CloseMissionMenu();
        var screens = RecordScriptServices.Screens;
        RecordScriptServices.GameFlow.StartTutorial(model.refID, screens.FindOpenWindow("MainMenu"));
    }

    /// <summary>Opens the friends menu and presses its friend button.</summary>
    public static void OpenFriendsMenu()
    {
        var menu = RecordScriptServices.Screens.SwitchToScreen("FriendsMenu", 502)
            ?? throw new KeyNotFoundException("FriendsMenu");
        var button = menu.FindChild("FriendButton") ?? throw new KeyNotFoundException("FriendButton");
        button.CallScreenFunction("OnClick", menu);
    }

    /// <summary>Pressing the photo-sharing button completes the mission.</summary>
    public static void FollowPhotoPage(IObjectiveModel model)
    {
        model.initValue = 1;
        RecordScriptServices.Screens.OpenURL(PhotoPageUrl);
        RecordScriptServices.GameFlow.RefreshCurrentMissionMenu();
    }

    /// <summary>The chest-opening target of a step beyond the record's own list.</summary>
    public static int ChestTarget(int levelCollected) => levelCollected switch
    {
        <= 3 => 5 * levelCollected + 5,
        <= 9 => 7 * (levelCollected + 1),
        _ => 10 * (levelCollected + 1),
    };
}
