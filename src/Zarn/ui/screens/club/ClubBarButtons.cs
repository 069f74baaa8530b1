using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>
/// The bar buttons' shared steps: each serves one hub category, is lit while the hub shows it, and a tap shows
/// the category and lights the buttons again.
/// </summary>
public static class ClubBarButtons
{
    public const string UpdateStateFunction = "UpdateState";
    public const string AdminButton = "AdminButton";
    public const string BoosterButton = "BoosterButton";
    public const string ChatButton = "ChatButton";
    public const string MemberButton = "MemberButton";

    private static readonly string[] InClubButtons = [AdminButton, BoosterButton, ChatButton, MemberButton];

    /// <summary>The button is lit while the hub shows its category.</summary>
    public static bool IsShown(string category) => ClubScreens.ShownCategory() == category;

    /// <summary>Shows the button's category with the player's club, lights the bar's buttons, plays the cue.</summary>
    public static void Click(QRWElement? button, string category, string? sound)
    {
        if (button == null) return;
        ClubScreens.Show(category, ClubManager.Instance.clubModel);
        foreach (string id in InClubButtons)
        {
            if (id == button.Id) continue;
            ClubScreens.InRoot(button, id)?.CallFunction(UpdateStateFunction, []);
        }
        button.CallFunction(UpdateStateFunction, []);
        if (sound != null) ScreenShell.Play(sound);
    }

    public static void Light(QRWElement? button, string category)
    {
        if (button == null) return;
        UIUtils.SetColor(button, IsShown(category) ? ClubScreens.SelectedColor : ClubScreens.UnselectedColor);
    }
}
