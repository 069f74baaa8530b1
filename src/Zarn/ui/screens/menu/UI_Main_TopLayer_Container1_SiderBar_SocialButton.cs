using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>The social tab, which shows the player's club icon in its slot "MyClubIcon".</summary>
[QuorScriptClass]
public static class UI_Main_TopLayer_Container1_SiderBar_SocialButton
{
    public const string ClubIconSlot = "MyClubIcon";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        ClubManager.Instance.RegisterClubIconSlot(element?.FindChild(ClubIconSlot, true));

    public static void Select(QRWElement? element, bool isSelected) =>
        TabButtons.Select(element, isSelected, UI_Main_MainMenu_Container1.SocialPage, "UI_SelectMenuClub");
}
