using Framework.QuorScript;
using QuorWin;
using Vexel;
using Zarn.Battle.Presentation.Photo;

namespace Zarn.Screens;

/// <summary>The height stick's area: a finger dragged on it moves the knob.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_ControlContainer_Height
{
    public static void OnDragMove(QRWElement sender, Vector2 position, Vector2 delta) =>
        sender.FindChild(PhotoModeRig.HeightStick, false)
            ?.CallFunction(nameof(UI_Main_PhotoMode_CinematicMode_ControlContainer_Height_Joystick.ReceiveDelta),
                [delta]);
}
