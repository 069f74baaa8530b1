using Framework.QuorScript;
using QuorWin;
using Vexel;
using Zarn.Battle.Presentation.Photo;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The look area: a drag turns the photo-mode camera, which keeps turning for a moment after a flick.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_ControlContainer_CameraOrientation
{
    public static void OnDragMove(QRWElement? element, Vector2 position, Vector2 delta)
    {
        if (GameInterface.Instance.photoRig is PhotoModeRig rig) rig.ReceiveCameraOrientation(delta.x, delta.y);
    }
}
