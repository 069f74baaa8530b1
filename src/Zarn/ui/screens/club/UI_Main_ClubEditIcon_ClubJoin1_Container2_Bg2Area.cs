/*
 * Lets ClubManager draw the shape choices at initialisation; the second shape's colour button
 * calls the same method again after a tap.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>The choices of the emblem's second shape.</summary>
[QuorScriptClass]
public static class UI_Main_ClubEditIcon_ClubJoin1_Container2_Bg2Area
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender is QRWScrollArea area) ClubManager.Instance.DrawAllBg2Icon(area);
    }
}
