using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The in-club bar's "MemberButton": the hub's "Members" category, lit while the hub shows it.</summary>
[QuorScriptClass]
public static class UI_Main_InDaClubBar_JoinClubBar1_MemberButton
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) => UpdateState(sender);

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        ClubBarButtons.Click(sender, ClubScreens.Members, ClubScreens.SelectSound);

    public static void UpdateState(QRWElement? sender) => ClubBarButtons.Light(sender, ClubScreens.Members);
}
