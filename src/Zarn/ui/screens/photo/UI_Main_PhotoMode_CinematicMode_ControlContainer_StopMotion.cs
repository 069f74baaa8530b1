/*
 * A click hands its window to the rig's StopMotion, and does nothing when photoRig is null or not
 * a PhotoModeRig.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Battle.Presentation.Photo;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>Stops every camera motion and recentres both sticks.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_ControlContainer_StopMotion
{
    public static void OnClick(QRWElement sender, QRWElement? window)
    {
        if (GameInterface.Instance.photoRig is PhotoModeRig rig) rig.StopMotion(window);
    }
}
