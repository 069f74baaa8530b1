using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The in-club bar's booster button: the hub's "boosters" category, in its own colours,; the count of boosters
/// ready to activate joins it with the boosters themselves.
/// </summary>
[QuorScriptClass]
public static class UI_Main_InDaClubBar_JoinClubBar1_BoosterButton
{
    public const string ShownColor = "345372";
    public const string OtherColor = "FFAD32";
    public const string TextColor = "FFFFFF";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) => UpdateState(sender);

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        ClubBarButtons.Click(sender, ClubScreens.Boosters, null);

    public static void UpdateState(QRWElement? sender)
    {
        if (sender == null) return;
        UIUtils.SetColor(sender, ClubBarButtons.IsShown(ClubScreens.Boosters) ? ShownColor : OtherColor);
        UIUtils.SetTextColor(sender, TextColor);
    }
}
