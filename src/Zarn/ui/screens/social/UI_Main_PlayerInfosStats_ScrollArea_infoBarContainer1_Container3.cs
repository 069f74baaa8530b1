using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The own avatar: its picture follows the player's; a tap opens the avatar menu over the profile.</summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfosStats_ScrollArea_infoBarContainer1_Container3
{
    public const string ProfilePicture = "ProfilePicture";
    public const string AvatarMenu = "AvatarMenu";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.RegisterAvatarIcon(element?.FindChild(ProfilePicture, true));

    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        UIManager.SwitchScreen(AvatarMenu,
            UI_Main_PlayerInfosStats_ScrollArea_infoBarContainer1_Container2.PickerLayer);
}
