/*
 * Lets ClubManager draw the logo choices into the area at initialisation; an element that is not a
 * scroll area is left alone.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>The logo choices.</summary>
[QuorScriptClass]
public static class UI_Main_ClubEditIcon_ClubJoin1_Container1_ScrollArea
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender is QRWScrollArea area) ClubManager.Instance.DrawAllLogoIcon(area);
    }
}
