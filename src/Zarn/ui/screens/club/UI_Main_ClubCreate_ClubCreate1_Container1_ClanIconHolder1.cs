/*
 * Builds the emblem once, on init, from the draft that ClubForm holds; nothing in this class
 * redraws it when the draft changes later.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>The draft's emblem; a tap opens the emblem editor.</summary>
[QuorScriptClass]
public static class UI_Main_ClubCreate_ClubCreate1_Container1_ClanIconHolder1
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) =>
        UIUtils.CreateElement(sender, ClubManager.ClubIconWindow, ClubForm.Draft(), -1);

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        ClubScreens.Show(ClubScreens.EditIcon, null);
}
