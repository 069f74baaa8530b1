/*
 * Keeps the join bar's two buttons exclusive: a click shows the join category, has the
 * "CreateClub" button draw itself unselected, then colours this one as selected.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The join bar's "JoinClub" button: the hub's "join" category, lit while it is chosen.</summary>
[QuorScriptClass]
public static class UI_Main_JoinClubBar_JoinClubBar1_JoinClub
{
    public const string Other = "CreateClub";

    /// <summary>
    /// Starts selected because the hub shows the join category to a player without a club.
    /// </summary>
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) => UpdateState(sender, true);

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender == null) return;
        ClubScreens.Show(ClubScreens.Join, null);
        sender.Parent?.FindChild(Other, true)?.CallFunction(ClubBarButtons.UpdateStateFunction, [false]);
        UpdateState(sender, true);
    }

    /// <summary>
    /// The state comes from the caller and is not read from the hub, so whoever selects one button
    /// must also clear the other.
    /// </summary>
    public static void UpdateState(QRWElement? sender, bool isSelected)
    {
        if (sender == null) return;
        UIUtils.SetColor(sender, isSelected ? ClubScreens.SelectedColor : ClubScreens.UnselectedColor);
    }
}
