using Framework.QuorScript;
using QuorWin;
using Zarn.Battle.Presentation.Photo;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>Plays the whole cinematic from its first take, without recording a video.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_PlayerContainer_PlayButton
{
    public static void OnClick(QRWElement sender, QRWElement? window)
    {
        if (GameInterface.Instance.photoRig is not PhotoModeRig rig) return;
        rig.StopMotion(window);
        rig.PlayAllSequence(false);
    }
}
